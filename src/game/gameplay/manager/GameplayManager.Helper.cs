namespace Runtime.Gameplay;

public sealed partial class GameplayManager
{
    /// <summary>The invited helper, while there is one on the stage.</summary>
    public CharacterHelper? CharacterHelper { get; private set; }

    private void OnHelperInvited()
    {
        RemoveHelperAsync().Forget();
        InviteHelperTimer.CheckAndInitialize();

        // Without a map and its workers, the helper appears when the next one is built.
        if (_characters.Count > 0)
        {
            CheckAndDisplayHelper(fromInit: false);
        }
    }

    private void CheckAndDisplayHelper(bool fromInit)
    {
        var invitation = Saves.PlayerHelperOperation;
        if (!invitation.IsInInvitedDuration() && !invitation.IsInExtendInviteDuration())
        {
            return;
        }

        var helper = PoolManager.Instance.Rent<CharacterHelper>(PrefabKeys.HelperCharacter);
        CharacterHelper = helper;
        helper.PlaceAt(Stage.MainSpawnPoint.Node);
        helper.Node.Position += Vector3.UnitX;
        StageEffects.Show(PrefabKeys.OpenNewBox, helper.Node.Position);
        helper.Initialize(
            new HelperCharacterData(
                Stage.MainAbilities,
                DefaultConfig.GetSpeed(CharacterSpeedType.Normal),
                CharacterMain,
                invitation.GetCurrentHelperConfigItem().Equipments
            )
        );

        if (fromInit || !Stage.IsReady)
        {
            _characters.Insert(0, helper);
        }
        else
        {
            WorldMessenger.Publish(new NewStaffMessage(helper, Priority: true));
        }
    }

    /// <summary>Lets the helper finish the task in hand, then sends them off.</summary>
    private async Task RemoveHelperAsync()
    {
        if (CharacterHelper is not { } helper)
        {
            return;
        }

        CharacterHelper = null;
        helper.Dismiss();

        // Not before the next frame: the request may come from the helper's own set-up.
        var token = StageToken;
        await Wait.NextFrame(token);
        await Wait.Until(() => helper.CurrentState == CharacterStateType.Idle, token);

        StageEffects.Show(PrefabKeys.OpenNewBox, helper.Node.Position);
        _characters.Remove(helper);
        helper.Despawn();
    }
}
