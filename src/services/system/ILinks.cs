namespace Runtime.Services;

/// <summary>Hands web and mail links to the programs that the player has chosen for them.</summary>
public interface ILinks
{
    /// <returns>
    /// False when the text is no web or mail link, or nothing can take links; true once the link is on its way.
    /// </returns>
    bool Open(string link);
}
