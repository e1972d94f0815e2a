/*
 * Reads and writes the name in the account record it is given.
 */
namespace Runtime.DataPlayer;

/// <summary>The player's name.</summary>
public sealed class PlayerAuthOperation(PlayerAuthData data)
{
    public string PlayerName => data.PlayerName ?? "";

    public void SetPlayerName(string name) => data.PlayerName = name;
}
