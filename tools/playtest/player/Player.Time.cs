using System.Runtime.CompilerServices;

namespace Runtime.Playtest;

public sealed partial class Player
{
    /// <summary>Long enough for a window to open or close.</summary>
    public const float SettleSeconds = 0.6f;

    /// <summary>The length of a step. Long soaks may raise it, up to <see cref="GameHost.LongestFrame"/>.</summary>
    public float FrameSeconds { get; set; } = 1f / 20;

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));

            // As a window does, the camera takes the canvas's shape before each frame.
            Camera.MainOf(Host.Scene)?.Aspect = Host.Canvas.Size.X / Host.Canvas.Size.Y;
            Host.Step(FrameSeconds);
            DrawModelsPointedAt();
            Stepped?.Invoke();
        }
    }

    // A window builds every model it shows before it draws it, on spare cores and outside the game's frame, and what
    // the camera sees past the glove is what was drawn. With no window, the models are built here, as its frame would
    // have them, once the glove points at one: the sight then sees the stage as a player does.
    private void DrawModelsPointedAt()
    {
        using var scope = Host.Enter();
        if (Host.Find<TutorialManager>()?.Guide.Target is not Widget target || TapSight.ModelOf(target) is null)
        {
            return;
        }

        foreach (var view in Host.Scene.Running<MeshView>())
        {
            if (view.Node.IsActiveInScene)
            {
                view.Mesh?.BuildOnce();
            }
        }
    }

    /// <summary>After each step: for a test that watches every frame of a longer play.</summary>
    public event Action? Stepped;

    /// <summary>Plays on for so many seconds.</summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    public void Wait(TimeSpan duration) => Wait((float)duration.TotalSeconds);

    /// <summary>Plays on until the condition holds, and fails after <paramref name="timeout"/> game seconds.</summary>
    public void WaitUntil(
        Func<bool> condition,
        float timeout = 60,
        [CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        if (!TryWaitUntil(condition, timeout))
        {
            throw Failure($"Still not so after {timeout} s: {description}");
        }
    }

    /// <summary>Plays on until one of the game's tasks ends, and passes on its failure.</summary>
    public void Await(Task task, float timeout = 60)
    {
        WaitUntil(() => task.IsCompleted, timeout);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, float)"/>
    public T Await<T>(Task<T> task, float timeout = 60)
    {
        Await((Task)task, timeout);
        return task.Result;
    }

    private bool TryWaitUntil(Func<bool> condition, float timeout)
    {
        using var scope = Host.Enter();
        for (var framesLeft = (int)(timeout / FrameSeconds); !condition(); framesLeft--)
        {
            if (framesLeft <= 0)
            {
                return false;
            }

            Step();
        }

        return true;
    }
}
