/*
 * Reacts to the game losing and gaining focus. After Initialize, each loss schedules two localized
 * reminders, and each gain cancels what is scheduled. A player who returns after 5 hours has
 * passed the 3-hour reminder but withdraws the 24-hour one.
 */
namespace Runtime.Core;

/// <summary>Schedules reminders when the player leaves the game, and withdraws them when the player is back.</summary>
public sealed class PushNotificationManager : Component, IFocusListener
{
    private bool _isInitialized;

    public static PushNotificationManager Instance => GameHost.Current.GetOrCreateInScene<PushNotificationManager>();

    private static INotifications Service => GameHost.Current.Get<INotifications>();

    public void Initialize()
    {
        if (!Service.HasPermission)
        {
            Service.RequestPermission();
        }

        // Set without waiting for the player's answer to the permission request.
        _isInitialized = true;
    }

    void IFocusListener.OnFocusChanged(bool hasFocus)
    {
        // Cancelling does not depend on Initialize, so reminders left from an earlier run are
        // withdrawn too.
        if (hasFocus)
        {
            Service.CancelAll();
        }
        else if (_isInitialized)
        {
            Remind(
                LocalizeKeys.ClaimMoneyOfflineTitle,
                LocalizeKeys.ClaimMoneyOfflineDescription,
                TimeSpan.FromHours(3)
            );
            Remind(LocalizeKeys.GetBackToWorkTitle, LocalizeKeys.GetBackToWorkDescription, TimeSpan.FromHours(24));
        }
    }

    /// <summary>
    /// The texts are looked up on leaving, so they follow the language set then.
    /// </summary>
    private static void Remind(string titleKey, string bodyKey, TimeSpan delay) =>
        Service.Schedule(
            new Reminder(
                LocalizationManager.GetLocalize(titleKey),
                LocalizationManager.GetLocalize(bodyKey),
                delay,
                "icon_0",
                "icon_1"
            )
        );
}
