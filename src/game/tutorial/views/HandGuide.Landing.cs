namespace Runtime.Tutorial;

public sealed partial class HandGuide
{
    // The point of the target where a tap lands, and the target and resting place it was found for; whether a tap
    // lands there, how many models it could see past, and in which scene it was found.
    private (Node? Target, Vector2 From, int Scene, int Near) _landedFor = (null, new(float.NaN), 0, 0);
    private Vector2 _landed;
    private Vector2 _rest;
    private bool _landedLands;
    private int _landedSeen;
    private readonly TapSight _sight = new();
    private readonly Func<Vector2, bool> _lands;

    // The outermost point of a model at rest, and the target, resting place, scene, models near and the model's own
    // place that it was found for.
    private (Node?, Vector2, int, int, Matrix4x4) _outlineFor;
    private Vector2 _outline;
    private Matrix4x4 _modelPlace;

    /// <summary>
    /// Where a tap at the fingertip lands on the target: the point it would rest at where a tap lands there and the
    /// target is seen there, else the nearest such point, off a tag or an awning that stands over part of it. What was
    /// found holds while that is still so, as one look a frame tells, and gives way to the point it would rest at once
    /// that lands again. On a model, such as a crate, whose outline is no box, the point it would rest at is the
    /// outermost of the crate towards the glove, so that the hand lies off all of it: found for the crate at rest, past
    /// the guests who walk in front, so that it is the same whenever the glove first looked, and left only while the
    /// crate's wiggle or a guest takes it from under the fingertip. There is
    /// no search on a model not drawn yet, and a search that found no such point is made again only once the target
    /// moves, a model near it is drawn, or the scene around it changes.
    /// </summary>
    private Vector2 Landing(Node target, Vector2 tip, Vector2 away)
    {
        if (target is not Widget widget)
        {
            return tip;
        }

        // Where nothing that decides where a tap lands has changed since the last look (the target, where the fingertip
        // would rest, what takes the pointer and what the words keep off), a point that landed still does, unless an
        // amount rises over it or the target stands for a model, which guests may walk in front of.
        var isSame = target == _landedFor.Target && tip == _landedFor.From;
        if (isSame && _landedLands && !_sight.IsModel && _sceneNow == _landedSeen && !IsUnderPanel(widget, _landed))
        {
            return _landed;
        }

        // The guide's own paint is looked through, its words as well as the glove: the words are placed after the
        // glove and give way to the point it shows, so where they stand over it, as in the first frame of a new shape
        // of the window, they are about to move off it.
        _sight.Aim(widget, except: this);
        var own = _sight.IsModel ? Outline(target, tip, away) : tip;

        // A point found off a cover holds while it lands, and gives way to the fingertip's own once that lands again,
        // as it does when what covered it was laid out for the window's old shape or a guest walks on.
        var landsStill = isSame && _sight.Lands(_landed);
        if (landsStill && (_landed == own || !_sight.Lands(own)))
        {
            (_landedLands, _landedSeen) = (true, _sceneNow);
            return _landed;
        }

        if (!landsStill && !_landedLands && _landedFor == (target, tip, _scene, _sight.ModelsNear))
        {
            return _landed;
        }

        _landedFor = (target, tip, _scene, _sight.ModelsNear);
        _landed =
            !_sight.MayLand ? tip
            : _sight.Lands(own) ? own
            : _sight.IsModel && _sight.Outermost(away, tip) is { } edge ? edge
            : Placement.Fingertip(widget, tip, Canvas.Current.Pointers, _lands);
        (_landedLands, _landedSeen) = (_sight.Lands(_landed), _sceneNow);
        return _landed;
    }

    /// <summary>
    /// The outermost point of a model towards the glove as it stands between its wiggles, past those who walk in front
    /// of it, found again only once the target, the fingertip's rest, the scene, the models drawn near it or the
    /// model's own place change, and it holds there; the rest itself where nothing of the model is seen.
    /// </summary>
    private Vector2 Outline(Node target, Vector2 tip, Vector2 away)
    {
        // A model on its way to its place, as one springing in, is looked at once it holds there for a frame.
        var place = _sight.Model!.WorldMatrix;
        var (isMoving, key) = (place != _modelPlace, (target, tip, _scene, _sight.ModelsNear, place));
        _modelPlace = place;
        if (key != _outlineFor && !isMoving)
        {
            (_outlineFor, _outline) = (key, _sight.Outermost(away, tip, isAtRest: true) ?? tip);
        }

        return _outline;
    }

    /// <summary>Whether a panel over the stage other than the target's own, such as a rising amount, covers the point.</summary>
    private static bool IsUnderPanel(Widget target, Vector2 point)
    {
        foreach (var panel in Scene.Current.Running<WorldPanel>())
        {
            if (panel.IsActiveInScene && !target.IsWithin(panel) && panel.Bounds.Contains(point))
            {
                return true;
            }
        }

        return false;
    }
}
