namespace Runtime.Desktop;

internal sealed partial class DesktopGame
{
    /// <summary>
    /// The order of each frame's work: its input and step, then its drawing, then showing it. Where drawing bounds the
    /// frames, the next frame's input and step run while the driver finishes this one's picture, before it is shown;
    /// a frame with time to spare steps just before it draws, so that what it shows is the freshest.
    /// </summary>
    /// <param name="shape">The window's shape now.</param>
    /// <param name="step">Takes the input and steps the game in the window's shape now, and gives that shape.</param>
    /// <param name="draw">Draws the game as last stepped, in the shape it was stepped in.</param>
    /// <param name="isClosed">Whether the window has closed, after which nothing more is stepped.</param>
    internal sealed class FrameOrder(
        Func<WindowSize> shape,
        Func<WindowSize> step,
        Action<WindowSize> draw,
        Action present,
        Func<bool> isClosed
    )
    {
        private WindowSize? _steppedFor;

        /// <summary>Whether the last frame left no time to spare.</summary>
        public bool IsDrawingBound { get; set; }

        /// <returns>The shape the frame was drawn in.</returns>
        public WindowSize Run()
        {
            // A window whose shape has changed since the step ahead is stepped again in its new shape.
            var size = _steppedFor is { } stepped && stepped == shape() ? stepped : step();
            _steppedFor = null;
            draw(size);
            if (IsDrawingBound && !isClosed())
            {
                _steppedFor = step();
            }

            present();
            return size;
        }
    }
}
