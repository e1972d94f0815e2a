namespace Runtime.Core;

/// <summary>A stage object that can be selected by a tap on it, on a collider below it or on one of its panels.</summary>
public interface IClickable
{
    /// <summary>Called for every tap, also when the object is already selected.</summary>
    void Click();

    /// <summary>The player has tapped something else.</summary>
    void UnClick();
}
