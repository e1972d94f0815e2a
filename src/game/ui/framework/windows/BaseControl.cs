namespace Runtime.UI;

/// <summary>
/// A reusable piece of a window. One that is simply built into a view is released with it; a pooled one is cleaned up
/// by its container or list.
/// </summary>
public abstract class BaseControl : View
{
    protected BaseControl() => DestroyToken.Register(() => Log.Guard(Cleanup));

    /// <summary>Ends one use of the control. It must be safe to repeat, and to call on a control never used.</summary>
    public virtual void Cleanup() => EndLife();
}

/// <summary>A control that shows one record at a time.</summary>
public abstract class BaseControl<TData> : BaseControl
{
    public abstract void Initialize(TData data);
}
