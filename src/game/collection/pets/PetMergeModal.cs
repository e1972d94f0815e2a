/*
 * Lets the player pick a main pet and its companions, with the selection held in _cells. A click
 * in the grid arrives as a message at Toggle, which either changes the main pet through
 * ChooseMain, rebuilding the cells, or flips one companion. Both end in UpdateSelection, which
 * redraws the slots, button and grid. The merge itself is carried out by the presenting modal that
 * OnMerge opens.
 */
namespace Runtime.Collection;

/// <summary>Picks a main pet or egg, and then enough others of its rarity and kind to raise it to the next rarity.</summary>
public sealed partial class PetMergeModal : BaseModal<EmptyModalData>
{
    private List<PetMergeControl.Data> _cells = [];
    private PlayerPetData? _main;

    // The main one is counted. The number outlasts its unselection, so the companions' places stay on show.
    private int _currentRequiredNumber;

    /// <summary>
    /// Built anew at each read, in grid order. The main pet's own cell is selected too, so it has
    /// to be left out.
    /// </summary>
    private List<PlayerPetData> Companions =>
        [.. _cells.Where(cell => cell.IsSelected && cell.Pet != _main).Select(cell => cell.Pet)];

    /// <summary>
    /// The main pet counts as one: a requirement of 3 is met by two companions.
    /// </summary>
    private bool IsComplete => _main is not null && Companions.Count + 1 >= _currentRequiredNumber;

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        _mergeButton.SetClickListener(() => OnMerge().Forget());
        WorldMessenger.Publish(new ShowHeaderMessage(_headerContainer));
        this.Listen<OnToggleSelectPetMergeMessage>(message => Toggle(message.Data));
        Owned.Discover(TutorialSoftId.IntroduceMergePet);
        ChooseMain(null);
    }

    private void Toggle(PetMergeControl.Data cell)
    {
        if (_main is null || cell.Pet == _main)
        {
            // Clicking the main pet again unselects it and, since the cells are rebuilt, drops the
            // companions as well.
            ChooseMain(_main is null ? cell.Pet : null);
        }
        else if (cell.IsSelected || !IsComplete)
        {
            // Once the set is complete, further picks are ignored, but a chosen companion can
            // still be let go.
            cell.IsSelected = !cell.IsSelected;
            UpdateSelection();
        }
    }

    private void ChooseMain(PlayerPetData? main)
    {
        _main = main;
        _petMergedControl.Select(main);
        // The result is the main pet pictured one rarity higher; without a main pet the sum is
        // null too.
        _petResultMergeControl.Select(main, main?.PetRarity + 1);
        _requiredText.Localize("merge_choose_main");
        if (main is not null)
        {
            // The requirement is stored in the row of the rarity being reached, not the current
            // one. The list offers only pets below Ultimate as the main one.
            var result = DataConfigManager.Instance.Load<PetRarityConfig>().GetData(main.PetRarity + 1);
            _currentRequiredNumber = main.IsEgg ? result.EggRequired : result.PetRequired;
            _requiredText.Localize(
                main.IsEgg ? LocalizeKeys.NeedEggsToMerge : LocalizeKeys.NeedPetsToMerge,
                _currentRequiredNumber,
                main.PetRarity.ColoredName()
            );
        }

        _cells =
        [
            .. PetControl
                .Inventory()
                .Where(pet =>
                    main is null
                        ? pet.PetRarity < RarityType.Ultimate
                        : pet.PetRarity == main.PetRarity && pet.IsEgg == main.IsEgg
                )
                .Select(pet => new PetMergeControl.Data(pet, isMainSelected: main is not null)
                {
                    IsSelected = pet == main,
                }),
        ];
        _grid.Generate(_cells);
        // Has to follow the new _cells, from which the companions are read.
        UpdateSelection();
    }

    private void UpdateSelection()
    {
        ShowCompanions();
        _mergeButton.SetInteractable(IsComplete);
        _grid.Refresh();
    }

    /// <summary>
    /// Also called from Places, to remake the slots at a new size. With 4 required and one
    /// companion picked, three slots appear: the first filled, the others given null and so empty.
    /// Before any main pet is chosen the number is 0 and no slot is made.
    /// </summary>
    private void ShowCompanions()
    {
        var companions = Companions;
        _companionSlots.DestroyChildren();
        for (var place = 0; place < _currentRequiredNumber - 1; place++)
        {
            _companionSlots
                .Add(new PetMergeRequiredControl(_companionSize, IconIds.Plus))
                .Select(companions.ElementAtOrDefault(place));
        }
    }

    private async Task OnMerge()
    {
        // Gathered before the window closes. The main pet is not null here, because the button is
        // interactable only when the set is complete.
        var merge = new PetMergePresentingModal.Data(_main!, Companions);
        await CloseAsync(animation: false);
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.PetMergePresenting, merge));
    }
}
