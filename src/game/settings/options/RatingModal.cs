/*
 * Thanks the player under a row of stars that are only pictures; the one choice is the rate button
 * or closing. Opening the window marks the day's display, and pressing rate completes a soft
 * tutorial step.
 */
namespace Runtime.Settings;

/// <summary>Asks for a rating, at most once a day. A desktop has no store to pass it to, so it only takes the thanks.</summary>
public sealed class RatingModal : BaseModal<EmptyModalData>
{
    private const int StarCount = 5;

    private Button _closeButton = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
            LocalizeKeys.RatingThankTitle,
            out _closeButton,
            Kit.Stack(Kit.Sunburst(620), new Image(TitleArt.Island).Sized(520).Moving(IdleMotion.Bob)).Tall(440),
            Kit.Row(12, [.. Enumerable.Range(0, StarCount).Select(_ => Kit.Icon(IconIds.Star, 124).Shining())]),
            Kit.Body(LocalizeKeys.RatingThankDescription).FontSize(38),
            Kit.Button("rate", size: ButtonSize.Large, icon: IconIds.Heart).OnClick(OnRate)
        );

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        var settings = SaveLoadManager.Instance.PlayerSettingsOperation;
        // The day is marked on opening, not on rating, so closing the window without an answer
        // uses it up too. If it is already marked, nothing is written.
        if (settings.ShouldDailyDisplay(DailyDisplayPopupType.Rating))
        {
            settings.SetDisplayPopup(DailyDisplayPopupType.Rating);
            settings.SaveData();
        }
    }

    private void OnRate()
    {
        var saves = SaveLoadManager.Instance;
        // Only the first press completes the step and saves; later ones just close the window.
        if (!saves.PlayerTrackingOperation.IsCompletedSoftTutorialId(TutorialSoftId.OpenedRating))
        {
            saves.PlayerTrackingOperation.CompleteSoftTutorialId(TutorialSoftId.OpenedRating);
            saves.Save();
        }

        Close();
    }
}
