/*
 * Builds the banner for one mode entirely in its constructor: badge, name, difficulty flames, and
 * buttons that open the mode's rewards or enter the event in it. The badge is read once, so a
 * banner shows the state from when it was made. WorldEventSelectDifficultModal creates one for
 * each open mode and decides which is recommended.
 */
using static Runtime.Events.EventState;

namespace Runtime.Events;

/// <summary>One mode: how hard it is, the badge won in it so far, a look at its rewards and the way in.</summary>
public sealed class WorldEventSelectDifficultButton : Widget
{
    public WorldEventSelectDifficultButton(EventId eventId, EventMode mode, bool isRecommended)
    {
        var tone = mode.GetTone();
        Saves.PlayerGeneralOperation.TryGetBadge(eventId, mode, out var badge);
        var rewards = new ShowModalMessage(ModalIds.WorldEventRewards, new WorldEventRewardsModal.Data(eventId, mode));
        // The flames are counted from the enum's numeric value, so a mode with value 3 gets three;
        // renumbering EventMode would change them.
        this.Named($"mode-{mode.SnakeCase()}")
            .On(Skin.Banner(tone))
            .Padded(new Edges(24, 26, 28, 36))
            .With(
                Kit.Row(
                        16,
                        new BadgeEmblem(150).Set(emblem => emblem.Show(eventId, badge)),
                        Kit.Column(
                                6,
                                Kit.Text(TextStyles.On(tone, 54), LocalizeKeys.GetWorldEventDifficult(mode)),
                                Kit.Row(0, [.. Enumerable.Range(0, (int)mode).Select(_ => Kit.Icon(IconIds.Flame, 60))])
                            )
                            .Grown(),
                        Kit.InfoButton(76).OnClick(() => WorldMessenger.Publish(rewards)),
                        Kit.Button("play", size: ButtonSize.Small).Wide(190).OnClick(() => WorldEventTravel.Enter(mode))
                    )
                    .Stretched()
            );
        if (isRecommended)
        {
            // Added to the banner rather than to the row, so the tag is pinned to the banner's
            // corner and takes no width from the buttons.
            Add(
                Kit.Tag(Tone.Green, "recommended")
                    .Named("recommended")
                    .Shining()
                    .Moving(IdleMotion.Pulse)
                    .Pinned(Anchor.TopRight, -170, 14)
            );
        }
    }
}
