namespace Runtime.UI;

/// <summary>An overlay that, while it is shown, keeps the back key from the windows below it.</summary>
public interface IHoldsBackKey;
