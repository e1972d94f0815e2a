namespace Runtime.Playtest;

/// <summary>A stage as the command line writes it: 2-3, 9-1 on the second lap, or mining-2.</summary>
/// <param name="World">The world's number, or an event's world id.</param>
/// <param name="Stage">Counted from 1.</param>
public readonly record struct Place(int World, int Stage)
{
    public static Place Current
    {
        get
        {
            var gameplay = GameplayManager.Instance;
            return new(
                gameplay.IsInEventWorld ? gameplay.CurrentVisualWorldId : gameplay.CurrentWorldId,
                gameplay.CurrentStageId
            );
        }
    }

    public static Place Parse(string text)
    {
        if (text.Split('-') is [var world, var stage] && int.TryParse(stage, out var stageId) && stageId > 0)
        {
            if (int.TryParse(world, out var worldId) && worldId > 0)
            {
                return new Place(worldId, stageId);
            }

            foreach (var eventId in Enum.GetValues<EventId>().Where(eventId => eventId.SnakeCase() == world))
            {
                return new Place(eventId.GetWorldId(), stageId);
            }
        }

        throw new PlaytestException($"\"{text}\" is not a stage, such as 1-4 or mining-2.");
    }

    public bool IsBefore(Place other) => (World, Stage).CompareTo((other.World, other.Stage)) < 0;

    public override string ToString() => $"{(World.IsWorldEventId() ? World.GetEventId().SnakeCase() : World)}-{Stage}";
}
