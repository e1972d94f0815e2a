namespace Runtime.UI;

public static class TimerListening
{
    /// <summary>Registers a listener with a timer until the view is cleaned up. The timer answers at once.</summary>
    public static void Follow<TListener>(this View view, FeatureTimer<TListener> timer, TListener listener)
        where TListener : class
    {
        view.OnCleanup(() => timer.UnregisterUI(listener));
        timer.RegisterUI(listener);
    }
}
