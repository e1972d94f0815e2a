/*
 * Scrolls the view by drag, wheel and glide. The input handlers move the content at once while
 * dragged, or set a destination, and Advance carries the motion on in each late frame. There a
 * drag feeds the velocity, a destination or an overshoot is eased out, and otherwise the velocity
 * left by a drag coasts down.
 */
namespace Runtime.Engine.UI;

public partial class ScrollView : IDraggable
{
    private const float NotchLength = 220;
    private const float Friction = 2.6f;
    private const float GlideRate = 14;
    private const float EdgeResistance = 0.35f;
    private const float RestingSpeed = 12;

    private bool _isDragged;
    private bool _isDraggedAcross;
    private float _draggedThisFrame;
    private float _velocity;
    private float? _destination;

    private float Overshoot => _distance - Scalar.Clamp(_distance, 0, _range);

    bool IDraggable.TryBeginDrag(Vector2 direction)
    {
        var isAlong = Math.Abs(direction[_axis]) >= Math.Abs(direction[1 - _axis]);
        _isDragged = IsInteractable && Range > 0 && isAlong;
        _isDraggedAcross = IsInteractable && RangeAcross > 0 && !isAlong;
        if (_isDragged)
        {
            (_velocity, _destination, _draggedThisFrame) = (0, null, 0);
        }

        return _isDragged || _isDraggedAcross;
    }

    void IDraggable.OnDrag(Vector2 from, Vector2 to)
    {
        if (_isDraggedAcross)
        {
            DragAcross((FromCanvas(from) - FromCanvas(to))[1 - _axis]);
            return;
        }

        var step = (FromCanvas(from) - FromCanvas(to))[_axis];
        // Only the part of a step that stays within the range moves in full: from 90 of 100, a
        // step of 30 gives 10 free and 20 resisted, ending at 107.
        var free = Overshoot == 0 ? Scalar.Clamp(step, -_distance, _range - _distance) : 0;
        _draggedThisFrame += step;
        MoveTo(_distance + free + (step - free) * EdgeResistance);
    }

    void IDraggable.OnDragEnd() => (_isDragged, _isDraggedAcross) = (false, false);

    internal bool TryWheel(float notches)
    {
        if (!IsInteractable || Range <= 0)
        {
            return false;
        }

        // Counting from a pending destination lets quick notches add up instead of restarting from
        // midway.
        GlideTo((_destination ?? _distance) - notches * NotchLength);
        return true;
    }

    private void Advance(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        var approach = 1 - MathF.Exp(-GlideRate * seconds);
        if (_isDragged)
        {
            // Blending in frames without movement wears the velocity down, so a pointer held still
            // before release leaves little glide.
            _velocity = float.Lerp(_velocity, _draggedThisFrame / seconds, Math.Min(1, 2 * approach));
            _draggedThisFrame = 0;
        }
        else if (_destination is not null || Overshoot != 0)
        {
            // Without a destination, an overshot view returns to its nearest edge.
            var end = Scalar.Clamp(_destination ?? _distance, 0, Range);
            var hasArrived = Math.Abs(end - _distance) < 0.5f;
            (_velocity, _destination) = (0, hasArrived ? null : end);
            MoveTo(hasArrived ? end : float.Lerp(_distance, end, approach));
        }
        else if (Math.Abs(_velocity) > RestingSpeed)
        {
            _velocity *= MathF.Exp(-Friction * seconds);
            // Coasting may pass an end by 110 units; the next frame's overshoot branch then stops
            // it and eases it back.
            MoveTo(Scalar.Clamp(_distance + _velocity * seconds, -NotchLength / 2, _range + NotchLength / 2));
        }
    }
}
