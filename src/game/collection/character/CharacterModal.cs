namespace Runtime.Collection;

/// <summary>The main character among everything that they can wear and take along, and the staff's costumes.</summary>
public sealed partial class CharacterModal : SheetContainerModal<CharacterModal.Data>
{
    public const int HatSheetIndex = 0;
    public const int ClothSheetIndex = 1;
    public const int ToolSheetIndex = 2;
    public const int PetSheetIndex = 3;

    /// <summary>From this world on the second hand's and the second pet's slots are shown, locked.</summary>
    private const int SecondSlotsShownWorldId = 2;

    protected override IReadOnlyList<SheetEntry> SheetDictionary =>
        [
            new(SheetIds.Equipment, new EquipmentSheet.Data(CostumeType.Hat)),
            new(SheetIds.Equipment, new EquipmentSheet.Data(CostumeType.Cloth)),
            new(SheetIds.Equipment, new EquipmentSheet.Data(CostumeType.Tool)),
            new(SheetIds.Pet),
        ];

    private static PlayerAuthOperation Auth => SaveLoadManager.Instance.PlayerAuthOperation;

    private static bool HasPutOnTheFirstHat() =>
        SaveLoadManager.Instance.PlayerTrackingOperation.IsCompletedTutorialId(TutorialId.EquipItem);

    protected override void BaseInitialize(Data data)
    {
        base.BaseInitialize(data);
        _closeButton.SetClickListener(Close);

        // Putting on the first hat is all that the opening stages ask for here, and what is left of them is out on the
        // stage: once it is on, the glove shows the way out, as it does from the vault. Not before, so that it never
        // stands on the X while the window opens for the hat.
        _closeButton.PointedAtEarlyOn(new TutorialHand(HandRank.Routine) { When = HasPutOnTheFirstHat });
        WorldMessenger.Publish(new ShowHeaderMessage(_headerContainer));
        this.Listen<ForgeEquipmentMessage>(_ => OnForged());

        _viewTabs.Changed += index => (_mainView.IsActive, _staffView.IsActive) = (index == 0, index == 1);
        _viewTabs.Selected = 0;
        _sheetTabs.Changed += index => LoadSheetByIndex(index);
        _sheetTabs.Tabs[PetSheetIndex].IsActive = Owned.Pets.IsOpenedPet();
        _sheetTabs.Selected = data.SheetIndex;
        _leftToolSlot.IsActive = _rightPetSlot.IsActive = Owned.WorldId >= SecondSlotsShownWorldId;

        _nameInput.Text = Auth.PlayerName;
        _nameInput.EditEnded += OnEndEdit;
        WatchProfit();

        var petTab = _sheetTabs.Tabs[PetSheetIndex];
        TutorialManager.Instance.DefineButton(TutorialKey.PetSheetButton, petTab);
        bool IsElsewhere() => _sheetTabs.Selected != PetSheetIndex;
        petTab
            .WithHint(
                new TutorialPetHand(TutorialSoftId.IntroduceEquipPet),
                new TutorialHand(HandRank.Feature, "tutorial_pet_tab") { When = IsElsewhere }
            )
            .PointedAtForMerging("tutorial_pet_tab", IsElsewhere);
    }

    protected override void DidEnter()
    {
        base.DidEnter();
        _preview.Greet();
        WorldMessenger.Publish(new OpenedCharacterModalMessage());
    }

    private void WatchProfit()
    {
        if (!GameplayManager.Instance.CharacterMain.TryGetStat(StatType.AllProfitMultiplier, out var profit))
        {
            return;
        }

        profit.OnValueChanged += UpdateStatUI;
        OnCleanup(() => profit.OnValueChanged -= UpdateStatUI);
        UpdateStatUI(profit.TotalValue);

        void UpdateStatUI(float total) =>
            _profit.Text = $"{(int)MathF.Round((total - profit.BaseValue) * 100)}".ToPercentText("+");
    }

    private void OnEndEdit(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            _nameInput.Text = Auth.PlayerName;
            return;
        }

        Auth.SetPlayerName(name);
        Owned.Save();
    }

    private void OnForged()
    {
        WorldMessenger.Publish(new HideModalsAboveMessage(this, PlayAnimation: false));
        AudioManager.Instance.PlaySfx(SoundIds.Win);
        _confetti.Play(70);
        _preview.Greet();
    }

    public sealed record Data(int SheetIndex = HatSheetIndex) : IModalData;
}
