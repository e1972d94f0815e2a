namespace Runtime.Services;

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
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
    public void Pulse(HapticStrength strength) { }
}
