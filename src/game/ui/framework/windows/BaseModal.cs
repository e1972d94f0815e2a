namespace Runtime.UI;

/// <summary>A window above the screen, opened with a <see cref="ShowModalMessage"/> that carries a <typeparamref name="T"/>.</summary>
public abstract class BaseModal<T> : Window
    where T : IModalData
{
    /// <summary>
    /// A dialog keeps a phone's width in a wider window, in the middle of it; a <see cref="Page"/>, and a modal that
    /// asks for the whole window with <see cref="View.BodyStretch"/>, get the whole window. A modal whose frame follows
    /// the shape (<see cref="IShaped"/>) is arranged for the canvas first, so that the rule holds for the frame it
    /// shows, and so does the modal's own layout that follows. An override calls this first.
    /// </summary>
    protected override void LayOut(Canvas canvas)
    {
        var body = (Widget)Children[0];
        if (body is IShaped shaped)
        {
            shaped.Follow(canvas);
            body = shaped.Arrangement;
        }

        if (BodyStretch == Axes.None && body is not Page)
        {
            body.MaxSize = body.MaxSize with { X = Math.Min(body.MaxSize.X, Canvas.Width) };
        }
    }

    protected override Axes BodyStretch => Axes.None;

    protected sealed override void Initialize(object? data)
    {
        BaseInitialize(WindowData.Unpack<T>(data, Key));
        WorldMessenger.Publish(new InitializedModalMessage(this));
    }

    /// <summary>Sets the window up from its record, before it is shown.</summary>
    protected virtual void BaseInitialize(T data) { }

    protected override Task PlayEnter() => Animate(0.22f, Ease.Linear, t => Pose(Ease.OutBack.At(t), alpha: t * 2.5f));

    protected override void DidEnter() => AudioManager.Instance.PlaySfx(SoundIds.OpenPopup);

    protected override Task PlayExit() => Animate(0.12f, Ease.InQuad, t => Pose(1 - t / 2, alpha: 1 - t));

    protected override void Cleanup()
    {
        base.Cleanup();
        WorldMessenger.Publish(new CleanupModalMessage(this));
    }

    /// <summary>Closes the top modal, which is this one whenever the player can reach it.</summary>
    protected void Close() => Close(animation: true);

    protected void Close(bool animation) => WorldMessenger.Publish(new HideModalMessage(animation));

    /// <summary>Completes when the modal is gone, or at once if the request was dropped.</summary>
    protected Task CloseAsync(bool animation = true) => WorldMessenger.PublishAsync(new HideModalMessage(animation));

    /// <summary>Closes this very modal once nothing is in the way: for timers and callbacks, which may come at any time.</summary>
    protected void CloseWhenOnTop() => CloseInTurn().Forget();

    private async Task CloseInTurn()
    {
        var windows = UIManager.Instance;
        await Wait.Until(() => !windows.IsTransitioning && windows.Modals.Top == this, LifeToken);
        Close();
    }

    private void Pose(float grown, float alpha)
    {
        Scale = float.Lerp(0.8f, 1, grown);
        Alpha = Scalar.Clamp01(alpha);
    }
}
