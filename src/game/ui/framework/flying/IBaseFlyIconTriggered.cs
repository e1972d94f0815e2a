namespace Runtime.UI;

/// <summary>A widget that icons of one kind fly to, whenever it is shown.</summary>
public interface IBaseFlyIconTriggered
{
    FlyIconType FlyIconType { get; }

    /// <summary>The picture that flies.</summary>
    Sprite? FlyIcon { get; }

    /// <summary>Where on the canvas it lands.</summary>
    Vector2 LandingPoint { get; }

    /// <summary>An icon has arrived.</summary>
    void Triggered();
}
