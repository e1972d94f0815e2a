namespace Runtime.Engine;

/// <summary>A node or component that is called once a frame while it runs, with the frame's scaled seconds.</summary>
public interface IFrameListener
{
    void OnFrame(float seconds);
}

/// <summary>Called after every frame listener, task and tween: the place to follow something that moves.</summary>
public interface ILateFrameListener
{
    void OnLateFrame(float seconds);
}

/// <summary>A running node or component that is told when the player leaves the game and comes back.</summary>
public interface IFocusListener
{
    void OnFocusChanged(bool hasFocus);
}
