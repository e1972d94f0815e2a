namespace Runtime.Collection;

/// <summary>One thing that a box can give, and its chance. An egg can be tapped for what is in it.</summary>
public sealed class GachaRateItemControl(GachaRateConfigBox outcome, float size) : BaseControl
{
    private const float SmallestNamedSize = 160;

    private Widget _cell = null!;

    /// <summary>The cell's width, where its name fits it.</summary>
    public float CellWidth => size * 1.1f;

    /// <summary>The outcome's name under its picture, in the cell's whole width.</summary>
    public Label NameText { get; private set; } = null!;

    /// <summary>Sets the cell's width, so that the cells of a box stay alike.</summary>
    public void Widen(float width) => _cell.Width = width;

    private string Icon =>
        outcome switch
        {
            { IsPet: true } => UISpriteKeys.GetPetIcon(0, outcome.BoxRarityType),
            { IsPetFood: true } => UISpriteKeys.GetSpriteMoney(MoneyType.PetFood),
            _ => IconIds.Question,
        };

    protected override Widget BuildView()
    {
        var tile = new ItemTile(size).Show(Icon, outcome.BoxRarityType, isBlueprint: outcome.BoxIsBluePrint);
        var name = Kit.Text(
            new TextStyle(32, Tone.Of(outcome.BoxRarityType).Lip),
            outcome.IsPetFood ? "pet_food" : LocalizeKeys.GetRarity(outcome.BoxRarityType)
        );
        if (outcome.IsPetFood)
        {
            tile.Add(
                Kit.Outlined(size: 32)
                    .Showing($"x{outcome.MinPetFood}-{outcome.MaxPetFood}")
                    .Pinned(Anchor.Bottom, y: -24)
            );
        }
        else if (outcome.BoxIsBluePrint && size >= SmallestNamedSize)
        {
            tile.Add(Kit.Outlined("blueprint", 32).AtMost(size).Pinned(Anchor.Bottom, y: -24));
        }

        return Kit.Column(
                0,
                outcome.IsPet
                    ? Kit.Tappable("egg", tile.With(Kit.Icon(IconIds.Search, 52).Pinned(Anchor.TopRight, -16, 16)))
                        .OnClick(OnClickInfoPet)
                        .Aligned(Anchor.Center)
                    : tile,
                name.Set(label => (label.IsActive, NameText) = (size >= SmallestNamedSize, label)),
                Kit.Heading(size: Math.Max(34, size * 0.24f))
                    .Named("rate")
                    .Showing(CollectionTexts.Percent(GachaBox.WeightOf(outcome)))
            )
            .Wide(CellWidth)
            .As<Widget>(out _cell);
    }

    private void OnClickInfoPet() =>
        WorldMessenger.Publish(
            new ShowModalMessage(
                ModalIds.PetInfoIntroduce,
                new PetInfoModal.Data(PetId: 0, PetUid: 0, NoPlayerData: true, Level: 1, outcome.BoxRarityType)
            )
        );
}
