namespace Runtime.Core;

/// <summary>The tone of a toast.</summary>
public enum ToastType
{
    Err = 0,
    Warning = 1,
    Success = 3,
}
