namespace Runtime.Core;

/// <summary>Addresses of the particle bursts drawn over the interface.</summary>
public static class UIParticleIds
{
    public const string Currency = "ui-particle-currency";
}
