namespace Runtime.UI;

/// <summary>An overlay above screens and modals, shown and hidden by key whatever transition is running below it.</summary>
public abstract class BaseActivity : Window;
