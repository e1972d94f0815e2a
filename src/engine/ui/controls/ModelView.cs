namespace Runtime.Engine.UI;

/// <summary>
/// Live 3D models inside a window. They stand on a stage of their own, which runs while the view is shown and which no
/// other camera sees. Models face the viewer.
/// </summary>
public sealed class ModelView : DragArea, ILateFrameListener
{
    private const float DegreesPerUnit = -1;

    public ModelView()
    {
        Stage = new Node("model-view");
        Turntable = Stage.Add(new Node("turntable"));
        Camera = Stage
            .Add(new Node("camera"))
            .Add(
                new Camera
                {
                    Sees = Layers.UICamera,
                    Near = 0.2f,
                    Far = 100,
                }
            );
        BlocksPointer = false;
        Frame(height: 2.4f, centerY: 0.95f);
    }

    public Node Stage { get; }

    /// <summary>The parent for the models, at the origin.</summary>
    public Node Turntable { get; }
    public Camera Camera { get; }

    /// <summary>The size of the picture that the renderer is to make.</summary>
    public (int Width, int Height) PixelSize { get; private set; }

    /// <summary>Degrees a second that the turntable turns by itself.</summary>
    public float SpinSpeed { get; set; }

    /// <summary>Aims the camera so that the view is so many world units tall, around a point above the origin.</summary>
    public ModelView Frame(float height, float centerY, float pitch = 10)
    {
        Camera.Orbit(new Vector3(0, centerY, 0), yaw: 180, pitch, distance: height / Camera.HeightAt(depth: 1));
        return this;
    }

    /// <summary>Where a point of the view's own stage shows on the canvas, as last laid out.</summary>
    public Vector2 CanvasPointOf(Vector3 onStage)
    {
        var viewport = Camera.WorldToViewport(onStage);
        return Vector2.Transform(new Vector2(viewport.X, 1 - viewport.Y) * Size, ToCanvas);
    }

    /// <summary>Lets the player turn the models by dragging across the view.</summary>
    public ModelView Turnable()
    {
        BlocksPointer = true;
        Dragged += movement => Turntable.Yaw += movement.X * DegreesPerUnit;
        return this;
    }

    /// <summary>Destroys what stood on the turntable and puts the model there.</summary>
    public T Show<T>(T model)
        where T : Node
    {
        Turntable.DestroyChildren();
        model.SetLayerRecursively(Layers.UICamera);
        return Turntable.Add(model);
    }

    void ILateFrameListener.OnLateFrame(float seconds)
    {
        Turntable.Yaw += SpinSpeed * seconds;

        // Whatever is attached to the models, at any time, may not stray into the world's picture.
        Stage.SetLayerRecursively(Layers.UICamera);
    }

    protected override void OnActivated() => Scene.Current.Add(Stage);

    protected override void OnDeactivated() => Stage.Detach();

    protected override void OnDestroyed() => Stage.Destroy();

    public override bool PaintsItself => true;

    protected override void DrawContent(DrawList list)
    {
        if (LocalBounds.IsEmpty)
        {
            return;
        }

        var pixels = LocalBounds.Size * list.PixelsPerUnit;
        PixelSize = ((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y));
        Camera.Aspect = pixels.X / pixels.Y;
        list.AddQuad(LocalBounds, Rect.OfSize(Vector2.One), page: null, Vector4.One, view: this);
    }
}
