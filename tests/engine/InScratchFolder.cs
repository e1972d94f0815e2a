namespace Runtime.Tests;

/// <summary>
/// A test that works in a folder of its own: every test gets a new empty folder under the system's temporary one,
/// deleted with all it holds when the test ends.
/// </summary>
public abstract class InScratchFolder : IDisposable
{
    protected string Scratch { get; } = Directory.CreateTempSubdirectory("saltmarket-").FullName;

    public virtual void Dispose() => Directory.Delete(Scratch, recursive: true);
}
