namespace Runtime.Engine.UI;

/// <summary>A button that is on or off. Of the toggles that share a group, one is on.</summary>
public class Toggle(string name = "") : Button(name)
{
    /// <summary>Raised at once on every change, also one made from code, and only on a change.</summary>
    public event Action<bool>? Changed;

    public ToggleGroup? Group { get; init; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            Group?.Note(this);
            OnToggled();
            Changed?.Invoke(value);
        }
    }

    /// <summary>Removes every listener of <see cref="Changed"/>.</summary>
    public void ClearChangeListeners() => Changed = null;

    /// <summary>The place to change the look, which must not depend on listeners that can be cleared.</summary>
    protected virtual void OnToggled() { }

    protected override void OnClicked()
    {
        IsOn = !IsOn || Group is not null;
        base.OnClicked();
    }
}

public sealed class ToggleGroup
{
    public Toggle? Selected { get; private set; }

    internal void Note(Toggle toggle)
    {
        if (toggle.IsOn)
        {
            var previous = Selected;
            Selected = toggle;
            previous?.IsOn = false;
        }
        else if (Selected == toggle)
        {
            Selected = null;
        }
    }
}
