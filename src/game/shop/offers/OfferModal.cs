namespace Runtime.Shop;

/// <summary>A window that presents one offer and notes that the player has seen it.</summary>
public abstract class OfferModal : BaseModal<EmptyModalData>
{
    private Button _closeButton = null!;

    protected static SaveLoadManager Saves => SaveLoadManager.Instance;

    private static PlayerSettingsOperation Settings => Saves.PlayerSettingsOperation;

    protected static void MarkSeen(DailyDisplayPopupType popup)
    {
        if (Settings.ShouldDailyDisplay(popup))
        {
            Settings.SetDisplayPopup(popup);
            Settings.SaveData();
        }
    }

    protected static void MarkSeen(OneTimeDisplayPopupType popup)
    {
        if (Settings.ShouldOneTimeDisplay(popup))
        {
            Settings.SetOneTimeDisplayed(popup);
            Settings.SaveData();
        }
    }

    protected Dialog Frame(string titleKey, params ReadOnlySpan<Widget> content) =>
        Kit.Dialog(titleKey, out _closeButton, content);

    protected sealed override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        SetUp();
    }

    protected abstract void SetUp();

    /// <summary>Once in the player's life, closing the window shows which home button leads back to it.</summary>
    protected void FlyHomeAfterFirstVisit(TutorialSoftId visit, FlyIconType icon)
    {
        if (!visit.IsCompleted())
        {
            visit.CompleteOnce();
            OnCleanup(() => WorldMessenger.Publish(new StartFlyIconMessage(icon, default, UseDefaultPosition: true)));
        }
    }
}
