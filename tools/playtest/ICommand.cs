namespace Runtime.Playtest;

/// <summary>A command of <c>playtest.sh</c>. Commands are found by reflection.</summary>
public interface ICommand
{
    string Name { get; }
    string Usage { get; }

    /// <returns>Whether all went well.</returns>
    bool Run(Arguments arguments);
}
