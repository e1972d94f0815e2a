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
            ConfirmActionModal.Inform(Text(store.KeptAside[_told]));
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
