namespace Runtime.Core;

/// <summary>Plays a sound each time its node becomes active.</summary>
public sealed class PlaySoundOnEnable(string address, float factor = 1) : Component
{
    protected override void OnActivated() => AudioManager.Instance.PlaySfx(address, factor);
}
