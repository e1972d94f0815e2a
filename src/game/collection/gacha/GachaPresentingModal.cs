/*
 * Runs the opening of boxes as a loop of steps. SetupVisual picks a box, rolls it and drops its
 * picture in; a tap then starts Present, which charges the light, deals the cards and ends in
 * OfferNextStep. From there the player sees the level-up bar, taps on to SetupVisual again, or
 * chooses between opening one more and OpenAll, which skips the show for a summary window. Each
 * step begins with HideControls and brings back only the controls that fit its end, so a step
 * cannot be started twice from the screen.
 */
namespace Runtime.Collection;

/// <summary>
/// The one place where boxes are opened. A box is rolled and its contents granted before anything is shown, so leaving at
/// any moment loses nothing.
/// </summary>
public sealed partial class GachaPresentingModal : BaseModal<GachaPresentingModal.Data>
{
    /// <summary>
    /// Shorter than the 0.4 seconds of a card's flight in FlyOutOfBox, so a card sets off while the
    /// one before is still landing. Seven cards take 7 x 0.3 = 2.1 seconds before the next step is
    /// offered.
    /// </summary>
    private const float SecondsBetweenResults = 0.3f;

    private Data _data = null!;
    /// <summary>
    /// Set by SetupVisual before it offers a tap; the later steps read it and must not run earlier.
    /// </summary>
    private GachaBox _box = null!;

    protected override void BaseInitialize(Data data)
    {
        _data = data;
        _closeButton.SetClickListener(Close);
        // Opening one more does not reuse _box: SetupVisual looks up the highest box owned afresh.
        _gachaOneButton.SetClickListener(SetupVisual);
        _gachaOneButton.Label.Localize(LocalizeKeys.OpenWithNumber, 1);
        _gachaAllButton.SetClickListener(() => OpenAll().Forget());
        SetupVisual();
    }

    protected override void DidEnter()
    {
        base.DidEnter();
        AudioManager.Instance.PlaySfx(SoundIds.ClickGacha);
        WorldMessenger.Publish(new InitializedGachaModalMessage());
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        WorldMessenger.Publish(new ClosedGachaModalMessage());
    }

    private void SetupVisual()
    {
        HideControls();
        if ((_data.IsGachaLevelUp ? GachaBox.OfLevelUp(_data.ProductId) : GachaBox.HighestOwned()) is not { } box)
        {
            CloseWhenIdle().Forget();
            return;
        }

        _box = box;
        var roll = GachaRoll.Open(box);
        _title.Localize(LocalizeKeys.GetShopItemName(box.Product));
        _results.DestroyChildren();
        _light.Dim();
        _boxImage.Load(UISpriteKeys.GetGachaIconClose(box.Id));
        // The tap is offered only once the drop has ended, so Present never swaps the picture of a
        // box still in the air. The roll travels in the closure, already granted.
        DropBox().OnComplete(() => OfferTap("tap_to_open", () => Present(roll).Forget()));
    }

    // A request to close is dropped while the window is still being pushed.
    private async Task CloseWhenIdle()
    {
        await UIManager.Instance.WaitUntilIdle(LifeToken);
        Close();
    }

    private async Task Present(GachaRoll roll)
    {
        HideControls();
        // The wait grows with the best rarity in the roll: a rarity whose number is 2 charges for
        // 0.65 + 0.15 x 2 = 0.95 seconds.
        await _light.Charge(seconds: 0.65f + 0.15f * (int)roll.BestRarity, roll.BestRarity);
        _boxImage.Load(UISpriteKeys.GetGachaIconOpen(_box.Id));
        _light.Burst(roll.BestRarity, SoundIds.OpenGachaBox);

        foreach (var card in LayOutResults(roll))
        {
            FlyOutOfBox(card);
            await Wait.Seconds(SecondsBetweenResults, LifeToken);
        }

        OfferNextStep();
    }

    private void OfferNextStep()
    {
        _closeButton.IsActive = true;
        if (_data.IsGachaLevelUp)
        {
            _levelUpBar.Present(_data.ProductId);
        }
        else if (_box.NumberOwned <= 1)
        {
            OfferTap("tap_to_continue", SetupVisual);
        }
        else
        {
            _openButtons.IsActive = true;
            _gachaAllButton.Label.Localize(LocalizeKeys.OpenWithNumber, _box.NumberOwned);
        }
    }

    private async Task OpenAll()
    {
        HideControls();
        // NumberOwned is read as the argument, before Open takes the boxes away. The summary is
        // complete before the window closes, so the awaited close cannot affect what was won.
        var summary = GachaRoll.Open(_box, _box.NumberOwned).Summary();
        AudioManager.Instance.PlaySfx(SoundIds.OpenGachaBox);
        await CloseAsync(animation: false);
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.ReceivedItems, new ReceivedItemsModal.Data(summary)));
    }

    private void OfferTap(string hintKey, Action action)
    {
        _tapArea.IsActive = true;
        _tapArea.SetClickListener(action);
        _hint.Localize(hintKey);
    }

    private void HideControls() => _closeButton.IsActive = _tapArea.IsActive = _openButtons.IsActive = false;

    /// <param name="IsGachaLevelUp">Opens one level-up box of the product, in place of the highest box owned.</param>
    public sealed record Data(bool IsGachaLevelUp = false, NormalProductId ProductId = NormalProductId.None)
        : IModalData;
}
