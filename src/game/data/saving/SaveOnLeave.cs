namespace Runtime.DataPlayer;

/// <summary>Saves when the player leaves the game, since nothing ticks while they are away and they may not return.</summary>
internal sealed class SaveOnLeave : Component, IFocusListener
{
    public void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            SaveLoadManager.Instance.Save(forceSave: true);
        }
    }
}
