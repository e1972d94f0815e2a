namespace Runtime.UI;

/// <summary>Shows pooled controls inside a widget, which lays them out as it does any children.</summary>
public sealed class ControlContainer(Widget holder)
{
    private readonly List<BaseControl> _shown = [];

    public IReadOnlyList<BaseControl> Controls => _shown;

    public BaseControl<TData> Show<TData>(string key, TData data)
    {
        var control = PoolManager.Instance.Rent<BaseControl<TData>>(key, holder);
        (control.Offset, control.Scale, control.Alpha) = (Vector2.Zero, 1, 1);
        _shown.Add(control);
        control.Initialize(data);
        return control;
    }

    /// <summary>A second request for the same control is harmless.</summary>
    public void Hide(BaseControl control)
    {
        if (_shown.Remove(control))
        {
            control.KillTweens();
            control.Cleanup();
            PoolManager.Instance.Return(control);
        }
    }

    public void Cleanup()
    {
        while (_shown.Count > 0)
        {
            Hide(_shown[^1]);
        }
    }
}
