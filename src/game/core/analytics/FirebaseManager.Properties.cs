namespace Runtime.Core;

public sealed partial class FirebaseManager
{
    private void SetUserProperties()
    {
        SetUserProperty("platform", GameHost.Current.Get<AppInfo>().Platform);
    }
}
