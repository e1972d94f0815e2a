namespace Runtime.Playtest;

public sealed partial class Player
{
    /// <summary>The newest toast on screen.</summary>
    public string ToastText => TextOf(ControlIds.Toast);

    /// <summary>From the home screen, signs in to an account, making it if it is new, and returns to the home screen.</summary>
    public void SignIn(string account = "Marina")
    {
        OpenAccount();
        Tap("save-load/sign_in");
        Tap("account-chooser/input");
        Type(account);
        Tap("account-chooser/create_account");
        WaitForReload();
    }

    public void OpenAccount()
    {
        Tap("home/settings");
        Tap("settings/account");
    }

    public void WaitForReload()
    {
        Wait(SettleSeconds);
        WaitUntil(() => !Sees(ActivityIds.Loading));
    }
}
