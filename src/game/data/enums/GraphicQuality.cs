namespace Runtime.Core;

/// <summary>The stored graphics setting. Medium comes first so that it is the default.</summary>
public enum GraphicQuality
{
    Medium = 0,
    Low = 1,
    High = 2,
}
