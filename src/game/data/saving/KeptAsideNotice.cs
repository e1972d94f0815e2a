namespace Runtime.DataPlayer;

/// <summary>
/// Tells the player of each store or copy that was kept under a name of its own: what it holds, where it is, and how to
/// play it instead. None of them is damage, and each holds progress that the game going on does not.
/// </summary>
public sealed class KeptAsideNotice(IDeviceStore store)
{
    private int _told;

    /// <summary>Tells of those kept since the last call, once the game can show a window.</summary>
    public void TellNew()
    {
        if (!GameManager.Instance.IsBooted)
        {
            return;
        }

        for (; _told < store.KeptAside.Count; _told++)
        {
            Tell(store.KeptAside[_told]);
        }
    }

    /// <summary>Tells of one, with a button that takes it back where it has the key it opens with.</summary>
    public void Tell(KeptAside kept) =>
        Notices.Instance.Add(Text(kept), choice: File.Exists($"{kept.Path}.key") ? TakeBack(kept) : null);

    // Asked once more before anything is done, though nothing is lost: the game played now goes aside in turn, and
    // its own notice offers it back the same way.
    private (string, Action) TakeBack(KeptAside kept) =>
        (
            LocalizationManager.GetLocalize("saves_take_back"),
            () =>
                Notices.Instance.Add(
                    LocalizationManager.Format("saves_take_back_ask", NoticePaths.Name(kept.Path)),
                    choice: (LocalizationManager.GetLocalize("saves_take_back"), () => AskFor(kept))
                )
        );

    private void AskFor(KeptAside kept)
    {
        try
        {
            store.TakeBackAtNextStart(kept);
            ConfirmActionModal.Inform(LocalizationManager.GetLocalize("saves_take_back_asked"));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[SaveLoad] {kept.Path} could not be asked for: {failure.Message}");
            ConfirmActionModal.Inform(LocalizationManager.GetLocalize("saves_take_back_failed"));
        }
    }

    public static string Text(KeptAside kept)
    {
        var what = LocalizationManager.Format(
            kept.Kind switch
            {
                AsideKind.Earlier => "saves_kept_earlier",
                AsideKind.PlayedElsewhere => "saves_kept_elsewhere",
                AsideKind.AnotherGame => "saves_kept_another_game",
                AsideKind.Replaced => "saves_kept_replaced",
                _ => "saves_kept_unreadable",
            },
            NoticePaths.Name(kept.Path)
        );
        var folder = Path.GetDirectoryName(kept.Path)!;
        var saves = Path.Combine(folder, LocalDeviceStore.FileName);
        var how = LocalizationManager.Format(
            File.Exists($"{kept.Path}.key") ? "saves_kept_how" : "saves_kept_how_no_key",
            NoticePaths.Name(kept.Path),
            NoticePaths.Name(saves),
            NoticePaths.Name($"{saves}.key"),
            NoticePaths.Name($"{kept.Path}.key")
        );
        return $"{what}\n\n{how}\n\n{NoticePaths.Folder(folder)}";
    }
}
