using System.Diagnostics.CodeAnalysis;

namespace Runtime.Tutorial;

// Windows register the buttons that a step may want, so that no step needs to know how a window is built.
public sealed partial class TutorialManager
{
    private readonly Dictionary<ButtonKey, Widget> _defineButtons = [];

    public TutorialManager()
    {
        var layer = WindowLayerLauncher.Instance.Tutorial;
        Overlay = layer.Add(new TutorialOverlay());
        Guide = layer.Add(new HandGuide(this));
        Lead = new HandLead(Guide);
    }

    public TutorialOverlay Overlay { get; }
    public HandGuide Guide { get; }

    /// <summary>Which hands may have the glove while the player is in the middle of following one.</summary>
    public HandLead Lead { get; }

    /// <summary>A later registration under a key replaces the earlier one.</summary>
    public void DefineButton(ButtonKey key, Widget element) => _defineButtons[key] = element;

    /// <summary>Finds a registered element that still exists. It may be hidden.</summary>
    public bool TryGetButton(ButtonKey key, [NotNullWhen(true)] out Widget? element) =>
        _defineButtons.TryGetValue(key, out element) && !element.IsDestroyed;
}
