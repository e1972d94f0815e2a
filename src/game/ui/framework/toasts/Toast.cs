namespace Runtime.UI;

/// <summary>Short ways to show the text of a localisation key as a toast.</summary>
public static class Toast
{
    public static void Error(string key) => Show(key, ToastType.Err);

    public static void Warning(string key) => Show(key, ToastType.Warning);

    public static void Success(string key) => Show(key, ToastType.Success);

    private static void Show(string key, ToastType type) =>
        WorldMessenger.Publish(new ShowToastMessage(LocalizationManager.GetLocalize(key), type));
}
