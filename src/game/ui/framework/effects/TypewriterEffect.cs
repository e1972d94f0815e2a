/*
 * Replays a typing animation whenever its node is activated or the locale changes: the label is
 * emptied, a delay passes, then a linear tween shows a growing part of the localized text. The
 * delay and the run share one field, so killing it stops whichever is pending.
 */
using System.Globalization;

namespace Runtime.UI;

/// <summary>Types a text into the label that it is attached to, letter by letter, each time the label is shown.</summary>
public sealed class TypewriterEffect(string key) : Component
{
    private const float Delay = 0.5f;
    private const float SecondsPerLetter = 0.01f;

    private Tween? _typing;

    public event Action? OnStart;
    public event Action? OnFinish;

    public void PlayEffect()
    {
        var label = Node.Get<Label>();
        var text = new StringInfo(LocalizationManager.GetLocalize(key));
        var letters = text.LengthInTextElements;
        label.Text = "";
        _typing?.Kill();
        _typing = Tween.After(Delay, Type);

        void Type()
        {
            _typing = Tween
                .Run(letters * SecondsPerLetter, Show)
                .Eased(Ease.Linear)
                .OnComplete(() => OnFinish?.Invoke());
            OnStart?.Invoke();
        }

        // Counts text elements, so a combined character is not split. Of 40 letters, a share of
        // 0.5 shows 20; a share near 0 still shows one.
        void Show(float share) =>
            label.Text = letters == 0 ? "" : text.SubstringByTextElements(0, Math.Max(1, (int)(share * letters)));
    }

    protected override void OnActivated()
    {
        LocalizationManager.LocaleChanged += PlayEffect;
        PlayEffect();
    }

    protected override void OnDeactivated()
    {
        LocalizationManager.LocaleChanged -= PlayEffect;
        _typing?.Kill();
    }
}
