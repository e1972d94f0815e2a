namespace Runtime.UI;

/// <summary>What a tab shows. A localisation key alone converts to one.</summary>
public readonly record struct Tab(string Key, string? Icon = null)
{
    public static implicit operator Tab(string key) => new(key);
}

/// <summary>A hollow with a row of tabs in it, of which the selected one is raised.</summary>
public sealed class TabBar : Row
{
    private readonly List<TabButton> _tabs = [];

    public TabBar(ReadOnlySpan<Tab> tabs)
        : base(spacing: 6)
    {
        // Across a wide page the tabs keep to the middle, near the width they have on a phone.
        this.Named("tabs").On(Skin.Well(0xE9CB9E, radius: 36)).Padded(new Edges(8, 10, 8, 8)).Footing();
        var group = new ToggleGroup();
        foreach (var tab in tabs)
        {
            var index = _tabs.Count;
            var button = Add(new TabButton(tab) { Group = group }.Grown());
            button.Changed += isOn => Announce(index, isOn);
            _tabs.Add(button);
        }
    }

    /// <summary>The index of the newly selected tab, whether the player or code chose it.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<TabButton> Tabs => _tabs;

    /// <summary>-1 while none is. Setting -1 lets the next choice be announced even if it is the last one again.</summary>
    public int Selected
    {
        get => _tabs.FindIndex(tab => tab.IsOn);
        set
        {
            if (value >= 0)
            {
                _tabs[value].IsOn = true;
            }
            else
            {
                _tabs.ForEach(tab => tab.IsOn = false);
            }
        }
    }

    private void Announce(int index, bool isOn)
    {
        if (isOn)
        {
            Changed?.Invoke(index);
        }
    }
}
