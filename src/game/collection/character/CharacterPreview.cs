/*
 * Shows the player's figure with a pet on either side in one turnable model view. BuildView
 * assembles the nodes, then OnCreated subscribes to equipment and pet messages and loads the
 * current state once. Each later message reloads all positions from the saved collection instead
 * of applying only the change.
 */
namespace Runtime.Collection;

/// <summary>The main character and their pets as they are on the stage, kept up to date. A drag turns them.</summary>
public sealed class CharacterPreview : BaseControl
{
    private readonly CharacterEquipmentHolder _figure = CharacterEquipmentHolder.CreateFigure();
    private PetHolder _pets = null!;
    private ModelView _view = null!;

    public void Greet() => _view.Cheer();

    protected override Widget BuildView()
    {
        // Seen from the front, +X is on the left.
        var (left, right) = (
            new Node().At(new Vector3(0.92f, 0, 0.25f), -15).Scaled(0.8f),
            new Node().At(new Vector3(-0.92f, 0, 0.25f), 15).Scaled(0.8f)
        );
        _pets = new PetHolder(left, right);
        _view = new ModelView().Frame(height: 3.45f, centerY: 0.92f).Turnable();
        // The pets' nodes hang under the same root as the figure, so a drag turns them together.
        _view.Show(new Node().With(_figure.Node, left, right, _pets));
        return _view;
    }

    protected override void OnCreated()
    {
        OnCleanup(_figure.Initialize);
        OnCleanup(_pets.Initialize);
        this.Listen<UpdatedEquipmentMessage>(message =>
        {
            LoadVisualEquipments();
            // Taking something off redraws the figure too, but without the cheer.
            if (message.Equipped)
            {
                Greet();
            }
        });
        this.Listen<UpdatedPetMessage>(message =>
        {
            // Other pet updates leave the models alone.
            if (message.Equipped || message.Unequipped || message.Hatched || message.Merged)
            {
                LoadVisualPets();
            }
        });
        // Messages tell only of later changes, so what is already worn has to be loaded here.
        LoadVisualEquipments();
        LoadVisualPets();
    }

    private void LoadVisualEquipments()
    {
        // Empty positions are visited too and get id 0, which replaces whatever was worn there
        // before.
        foreach (var position in Enum.GetValues<CostumePositionType>())
        {
            _figure.Equip(
                position,
                Owned.Costumes.TryGetEquippedData(position, out var item) ? item.CostumeId : 0,
                isUI: true
            );
        }
    }

    private void LoadVisualPets()
    {
        foreach (var position in Enum.GetValues<PetPositionType>())
        {
            var isWorn = Owned.Pets.TryGetEquippedData(position, out var pet);
            _pets.Equip(position, pet?.PetId ?? 0, pet?.PetRarity ?? RarityType.None, unEquip: !isWorn);
        }
    }
}
