namespace Runtime.Gameplay;

// What the camera keeps clear of the interface over the stage.
public sealed partial class StageContainer
{
    // A guest's bubble over the head of a guest who stands where guests order, as it stands at the distance where
    // markers have their own size: of two dishes, and of four over a car, whose drivers order more.
    private const float HeadTop = 1.9f;
    private static readonly Vector2 OrderBubble = new(200, 126);
    private static readonly Vector2 CarBubble = new(380, 126);

    // A tag draws its star, its arrow and its icons a little past its own box.
    private const float TagReach = 16;

    /// <summary>The bubbles over every place where guests order, bought or not, and the tags of the stalls that show one.</summary>
    public IReadOnlyList<StageMark> Marks =>
        [
            .. from place in Node.FindAllBelow<GuestPlace>(includeInactive: true)
            where place is ReceiveOrderPoint or CarWaitingPoint
            let isCar = place is CarWaitingPoint || place is ReceiveOrderPoint { IsDrive: true }
            select Bubble(place.Node.Position, isCar ? CarBubble : OrderBubble),
            .. from vehicle in Node.FindAllBelow<GuestVehicle>(includeInactive: true)
            from seat in vehicle.SeatsAtStop
            select Bubble(seat, OrderBubble),
            .. from stall in Node.FindAllBelow<Stall>()
            where stall.Tag?.IsActiveInScene == true && stall.Tag.FindAbove<WorldPanel>() is not null
            select new StageMark(
                stall.Tag.FindAbove<WorldPanel>()!.Position,
                stall.Tag.Size + new Vector2(2 * TagReach),
                new Vector2(0.5f)
            ),
        ];

    private static StageMark Bubble(Vector3 feet, Vector2 size) =>
        new(feet + Vector3.UnitY * HeadTop, size, new Vector2(0.5f, 1));
}
