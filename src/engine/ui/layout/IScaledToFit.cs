namespace Runtime.Engine.UI;

/// <summary>
/// A widget that draws what it holds smaller as a whole to fit its room, down to the scale at which its text still
/// reads (<see cref="Canvas.LeastScaleOf"/>). That least counts each text at its style's size; a text within that also
/// shrinks to fit its own room keeps the canvas's least size as it is drawn, the scale above it counted, so that the
/// two shrinkings together never take it under that size.
/// </summary>
public interface IScaledToFit;
