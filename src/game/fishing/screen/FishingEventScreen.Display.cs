/*
 * Keeps the screen's widgets in step with the session. UpdateUI runs on each announced change of
 * state: it shows the widgets of that state, clears the once-only flags and sets the hint. Between
 * changes, OnLateFrame reads the context and moves the cast gauge, or the crank, meters and
 * tension warnings. The flags remember the last frame, so that a sound, hint or shake starts at a
 * crossing and not on every frame.
 */
using static Runtime.Fishing.FishingRecords;

namespace Runtime.Fishing;

public sealed partial class FishingEventScreen : ILateFrameListener
{
    /// <summary>
    /// Half a turn of the crank for each metre the fish moves, before FollowFight's limits.
    /// </summary>
    private const float PointerDegreesPerMeter = 180;
    private const float AlarmSeconds = 0.4f;

    private bool _wasAboveWarning;
    private bool _wasAboveDanger;
    private bool _hasHandledCastReveal;
    private float _lastReelingDistance;
    private float _untilAlarm;
    private float _untilDots;

    void ILateFrameListener.OnLateFrame(float seconds)
    {
        // Until StartSession has run, the controller's context and state manager are null, and
        // everything below reads them.
        if (!IsInSession)
        {
            return;
        }

        RefreshDots(seconds);
        if (State == FishingSessionState.Casting)
        {
            FollowCast();
        }
        else if (State == FishingSessionState.Reeling)
        {
            FollowFight(seconds);
            WarnOfTension(seconds);
        }
    }

    /// <summary>
    /// Any unlock that is not a rod is named as a map.
    /// </summary>
    private static string GetUnlockName(ProgressionMilestoneConfigItem milestone) =>
        milestone.UnlockType == ProgressionUnlockType.Rod
            ? LocalizeKeys.GetFishingRodName(milestone.UnlockId)
            : LocalizeKeys.GetFishingMapName(milestone.UnlockId);

    private void UpdateUI()
    {
        var state = State;
        _overlayUI.IsActive = state == FishingSessionState.Lobby;
        _castingBar.IsActive = state == FishingSessionState.Casting;
        _biteText.IsActive = _cutBaitButton.IsActive = state == FishingSessionState.Hooked;
        _tensionBar.IsActive = _distanceMeter.IsActive = _cutLineButton.IsActive = state == FishingSessionState.Reeling;
        _actionButton.SetIsFishing(state != FishingSessionState.Lobby);
        // Undoes the dimming that FollowCast applied when the cast was resolved.
        _actionButton.SetInteractable(true);
        _actionButton.SetVisualShakingForMaxTension(false);
        (_wasAboveWarning, _wasAboveDanger, _hasHandledCastReveal) = (false, false, false);
        (_lastReelingDistance, _dangerGlow.Alpha) = (Context.Reeling.Distance, 0);
        UpdateMapAndRodText();

        switch (state)
        {
            case FishingSessionState.Casting:
                _castingBar.SetZone(Context.GaugeCenterPosition, Tuning, Operation.GetCurrentRodConfig());
                _hintText.Localize("fishing_hint_stop");
                break;
            case FishingSessionState.Hooked:
                _biteText.PopIn();
                AudioManager.Instance.PlaySfx(SoundIds.SpecialClick);
                _hintText.Localize("fishing_hint_hold");
                break;
            case FishingSessionState.Lobby:
                _actionButton.ResetSpinPoint();
                _hintText.Localize("fishing_hint_cast");
                break;
            case FishingSessionState.Result:
                _hintText.Localize("fishing_hint_continue");
                break;
        }
    }

    private void UpdateMapAndRodText()
    {
        var total = Operation.TotalWeightKg;
        _currentMapText.Localize(LocalizeKeys.GetFishingMapName(Operation.CurrentMapId));
        _currentRodText.Localize(LocalizeKeys.GetFishingRodName(Operation.CurrentRodId));
        _currentRodIcon.Load(FishingIcons.GetRod(Operation.CurrentRodId));
        _totalCaughtText.Text = FormatTotal(total);
        // Past the last milestone there is nothing to aim for: both texts show the maximum and the
        // bar stands full, which also avoids dividing by a missing target.
        if (Operation.GetProgressionMilestone(Operation.CurrentLevel + 1) is not { } next)
        {
            _unlockableText.Text = _nextTargetText.Text = MaxText;
            _unlockableIcon.Load(IconIds.Trophy);
            _progressBar.Value = 1;
            return;
        }

        _unlockableText.Localize(GetUnlockName(next));
        _unlockableIcon.Load(
            next.UnlockType == ProgressionUnlockType.Rod ? FishingIcons.GetRod(next.UnlockId) : IconIds.Map
        );
        _nextTargetText.Text = FormatTotal(next.RequiredTotalWeightKg);
        // Measured from zero, not from the previous milestone: 30 kg towards a target of 120 kg
        // fills a quarter.
        _progressBar.Value = total / next.RequiredTotalWeightKg;
    }

    private void RefreshDots(float seconds)
    {
        // Starts at zero, so the first frame of a session checks at once; after that the reward
        // queries run about four times a second.
        _untilDots -= seconds;
        if (_untilDots <= 0)
        {
            _untilDots = 0.25f;
            _rewardButton.Dot.IsActive = Operation.HasAnyClaimableMilestoneReward();
            _getBaitButton.Dot.IsActive = Operation.HasAnyClaimableBait();
        }
    }

    private void FollowCast()
    {
        _castingBar.SetPosition(Context.GaugePosition);
        // The state stays Casting for a while after the cast is resolved, so the flag keeps the
        // reveal and its sound to one frame.
        if (!Context.CastResolved || _hasHandledCastReveal)
        {
            return;
        }

        _hasHandledCastReveal = true;
        _castingBar.IsActive = false;
        _actionButton.SetInteractable(false);
        _castingStatus.Show(Context.CastQuality);
        _hintText.Localize("fishing_hint_wait");
        AudioManager.Instance.PlaySfx(Context.CastQuality == CastQuality.Bad ? SoundIds.Click : SoundIds.Correct);
    }

    private void FollowFight(float seconds)
    {
        var fight = Context.Reeling;
        // At least 90 and at most 1080 degrees a second. In a frame of 0.02 s, 0.05 m gives 9
        // degrees, within the limits of 1.8 and 21.6; a fish that stays still gives 1.8, so the
        // crank keeps turning.
        var turn = Scalar.Clamp(
            MathF.Abs(fight.Distance - _lastReelingDistance) * PointerDegreesPerMeter,
            90 * seconds,
            1080 * seconds
        );
        _lastReelingDistance = fight.Distance;
        // The direction comes from the button, since the size of the turn has lost the sign of the
        // movement.
        _actionButton.SpinPoint.Angle += Context.IsHolding ? -turn : turn;
        _tensionBar.SetTension(Context.TensionShare);
        _distanceMeter.Show(fight, Context.DistanceShare);
    }

    private void WarnOfTension(float seconds)
    {
        var (tension, tuning) = (Context.Reeling.Tension, Context.Tuning);
        var isAboveWarning = tension >= tuning.JuicinessWarningTensionPct;
        var isAboveDanger = tension >= tuning.JuicinessDangerTensionPct;
        // A leap over both thresholds in one frame skips the light vibration and leaves the signal
        // to the danger steps below.
        if (isAboveWarning && !_wasAboveWarning && (!isAboveDanger || _wasAboveDanger))
        {
            AudioManager.Instance.PlayLightVibrate();
        }

        // Acts on the crossing alone; repeated each frame, it would restart the shake before it
        // could be seen.
        if (isAboveDanger != _wasAboveDanger)
        {
            _actionButton.SetVisualShakingForMaxTension(isAboveDanger);
            _hintText.Localize(isAboveDanger ? "fishing_hint_release" : "fishing_hint_hold");
        }

        // Runs down below the danger level too, so a quick return to danger waits out the rest of
        // the 0.4 s, and a later one sounds at once.
        _untilAlarm -= seconds;
        if (isAboveDanger && _untilAlarm <= 0)
        {
            _untilAlarm = AlarmSeconds;
            AudioManager.Instance.PlaySfx(SoundIds.FishingTensionAlarm);
        }

        // With a warning at 60 and a snap at 100, a tension of 80 gives a glow of one half; at the
        // warning itself it is still invisible.
        _dangerGlow.Alpha = Scalar.InverseLerp(tuning.JuicinessWarningTensionPct, tuning.TensionFailThreshold, tension);
        (_wasAboveWarning, _wasAboveDanger) = (isAboveWarning, isAboveDanger);
    }
}
