namespace Runtime.Services;

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    /// <summary>False where there is nothing to vibrate, so that the game offers no switch for it.</summary>
    bool CanVibrate { get; }

    void Pulse(HapticStrength strength);
}

public enum HapticStrength
{
    Light,
    Medium,
}

/// <summary>A desktop has nothing to shake.</summary>
public sealed class NoHaptics : IHaptics
{
    public bool CanVibrate => false;

    public void Pulse(HapticStrength strength) { }
}
