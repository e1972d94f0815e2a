namespace Runtime.Collection;

/// <summary>The pets that an egg of one rarity can hatch into.</summary>
public sealed class PetEggShowCaseModal : BaseModal<PetEggShowCaseModal.Data>
{
    private const float CellWidth = 250;

    private Button _closeButton = null!;
    private Showcase _showcase = null!;
    private Image _egg = null!;
    private Flow _pets = null!;
    private readonly List<Label> _names = [];

    protected override Widget BuildView() =>
        Kit.Dialog(
            "egg_showcase_title",
            out _closeButton,
            new Showcase(Kit.Icon(250).Moving(IdleMotion.Wiggle).As(out _egg), height: 330).As(out _showcase),
            Kit.Body("egg_showcase_description"),
            Kit.Well(Kit.Flow(24).As(out _pets))
        );

    // A long name breaks into two lines, and in a small window, where it can shrink no further, every cell widens alike
    // for the neediest.
    protected override void LayOut(Canvas canvas)
    {
        base.LayOut(canvas);
        var width = NamedCells.Width(_names, CellWidth, CellWidth);
        foreach (var name in _names)
        {
            ((Widget)name.Parent!).Wide(width);
        }
    }

    protected override void BaseInitialize(Data data)
    {
        _closeButton.SetClickListener(Close);
        _showcase.Show(data.RarityType);
        _egg.Load(UISpriteKeys.GetPetIcon(0, data.RarityType));
        foreach (var pet in DataConfigManager.Instance.Load<PetConfig>().GetPets(data.RarityType))
        {
            _pets.Add(
                Kit.Column(
                        8,
                        new ResourceItemControl(220).Showing(new(ResourceType.Pet, pet.PetId, 1)),
                        Kit.Heading(LocalizeKeys.GetPetName(pet.PetId), 34).Lines(2).Set(_names.Add)
                    )
                    .Named($"pet.{pet.PetId}")
                    .Wide(CellWidth)
            );
        }
    }

    public sealed record Data(RarityType RarityType) : IModalData;
}
