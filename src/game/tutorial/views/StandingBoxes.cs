namespace Runtime.Tutorial;

/// <summary>
/// The box in the world round what the models below a node draw standing up, as they stand between their motions: a
/// rug or a mat lies flat, as the floor does, and is ground that a text may stand on. Each node's box is kept while
/// what decides it holds: the views below it and their meshes, the parent and the pose of each node between a view
/// and the root that no clip moves (a clip's wiggle leaves the box as it is), and the root's own place. So a stall's
/// machines are measured once, and again only once one springs in, is upgraded or moves; a box not asked for in a
/// round is dropped at its end.
/// </summary>
public sealed class StandingBoxes
{
    // How low a model lies that is only drawn on the ground, in world units.
    private const float FlatHeight = 0.1f;

    private readonly Dictionary<Node, Kept> _kept = [];
    private readonly List<MeshView> _views = [];
    private int _round;

    /// <summary>The box round the standing models below <paramref name="node"/>, each placed at rest below <paramref name="root"/>.</summary>
    public Extent Of(Node node, Node root)
    {
        node.CollectBelow(_views);
        if (!_kept.TryGetValue(node, out var kept))
        {
            _kept[node] = kept = new Kept();
        }

        if (!kept.Holds(root, _views))
        {
            kept.Take(root, _views, Measure(root));
        }

        _views.Clear();
        kept.Round = _round;
        return kept.Box;
    }

    /// <summary>Ends a round: the boxes of nodes not asked for since the last are dropped.</summary>
    public void EndRound()
    {
        foreach (var (node, kept) in _kept)
        {
            if (kept.Round != _round)
            {
                _kept.Remove(node);
            }
        }

        _round++;
    }

    private Extent Measure(Node root)
    {
        var box = Extent.Empty;
        foreach (var view in _views)
        {
            var place = Animator.RestWorldMatrix(view.Node, root);
            foreach (var part in view.Mesh is { } mesh ? mesh.Parts : [])
            {
                box = part.Transformed(place) is { Size.Y: >= FlatHeight } standing ? box.Including(standing) : box;
            }
        }

        return box;
    }

    // A node between a view and the root as it was when the box was measured; a joint's pose is not what places it.
    private readonly record struct Link(
        Node Node,
        Node Parent,
        bool IsJoint,
        Vector3 Position,
        Quaternion Turn,
        Vector3 Scale
    )
    {
        public bool Holds(Node node, Node parent) =>
            node == Node
            && parent == Parent
            && (IsJoint || node.LocalPosition == Position && node.LocalRotation == Turn && node.LocalScale == Scale);
    }

    private sealed class Kept
    {
        private readonly List<(MeshView View, Mesh? Mesh, int Links)> _views = [];
        private readonly List<Link> _links = [];
        private Node? _root;
        private Matrix4x4 _rootPlace;

        public Extent Box { get; private set; }
        public int Round { get; set; }

        public bool Holds(Node root, List<MeshView> views)
        {
            if (root != _root || root.WorldMatrix != _rootPlace || views.Count != _views.Count)
            {
                return false;
            }

            var link = 0;
            for (var i = 0; i < views.Count; i++)
            {
                var (view, mesh, links) = _views[i];
                if (views[i] != view || view.Mesh != mesh)
                {
                    return false;
                }

                var end = link + links;
                for (var at = view.Node; at != root && at.Parent is { } parent; at = parent, link++)
                {
                    if (link == end || !_links[link].Holds(at, parent))
                    {
                        return false;
                    }
                }

                if (link != end)
                {
                    return false;
                }
            }

            return true;
        }

        public void Take(Node root, List<MeshView> views, Extent box)
        {
            (_root, _rootPlace, Box) = (root, root.WorldMatrix, box);
            _views.Clear();
            _links.Clear();
            foreach (var view in views)
            {
                var first = _links.Count;
                for (var at = view.Node; at != root && at.Parent is { } parent; at = parent)
                {
                    _links.Add(
                        new Link(at, parent, Animator.IsJoint(at), at.LocalPosition, at.LocalRotation, at.LocalScale)
                    );
                }

                _views.Add((view, view.Mesh, _links.Count - first));
            }
        }
    }
}
