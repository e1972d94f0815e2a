namespace Runtime.Services;

/// <summary>Hands web and mail links to the programs that the player has chosen for them.</summary>
public interface ILinks
{
    /// <returns>False when the text is no web or mail link, or nothing could open it.</returns>
    bool Open(string link);
}
