using Runtime.Engine.Modeling;

namespace Runtime.Engine;

/// <summary>Shows a mesh at its node.</summary>
public sealed class MeshView(Mesh? mesh = null) : Visual
{
    // Longer than the pause in any idle animation, or the scenery would be redrawn at each of them.
    private const double SecondsToSettle = 1.5;

    private MeshDraw _latest;
    private MeshDraw _settled;
    private double _movedAt = double.NegativeInfinity;

    public Mesh? Mesh { get; set; } = mesh;
    public Material Material { get; set; } = Material.Plain;

    /// <summary>
    /// Marks scenery, which casts and receives the sun's shadows and costs nothing while the camera rests. It may still
    /// move now and then; its shadow follows when it has come to rest.
    /// </summary>
    public bool IsStatic { get; set; }

    protected internal override void Submit(RenderQueue queue)
    {
        if (Mesh is null)
        {
            return;
        }

        var draw = new MeshDraw(Mesh, Node.WorldMatrix, Material, ReceivesShadows: IsStatic);
        if (!IsStatic || !queue.SeparatesScenery)
        {
            queue.AddMoving(draw);
            return;
        }

        _movedAt = _latest.Mesh == Mesh && _latest != draw ? queue.Time : _movedAt;
        _latest = draw;
        if (queue.Time - _movedAt >= SecondsToSettle)
        {
            _settled = draw;
            queue.AddScenery(draw);
        }
        else
        {
            queue.AddSettling(draw);
        }

        queue.AddShadowCaster(_settled);
    }
}
