namespace Runtime.Engine;

// Y is up, and an unturned node faces +Z with +X on its right.
public partial class Node
{
    private Matrix4x4 _worldMatrix;
    private Quaternion _worldRotation;
    private bool _isWorldPoseValid;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            InvalidateWorldPose();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            InvalidateWorldPose();
        }
    } = Quaternion.Identity;

    /// <summary>May be zero, which hides, or negative, which mirrors.</summary>
    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidateWorldPose();
        }
    } = Vector3.One;

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            EnsureWorldPose();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The heading in the world, in degrees. Setting it also stands the node upright.</summary>
    public float Yaw
    {
        get => Rotations.YawOf(Forward);
        set => Rotation = Rotations.FromYaw(value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The product of the scales down to this node; exact unless an uneven scale is also turned.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            EnsureWorldPose();
            return ref _worldMatrix;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>Inside a node that is scaled to nothing, every point is its origin.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        if (WorldMatrix.IsIdentity)
        {
            return worldPoint;
        }

        return Matrix4x4.Invert(_worldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;
    }

    /// <summary>Sits the node exactly on its parent, unturned and unscaled.</summary>
    public void ResetPose()
    {
        LocalPosition = Vector3.Zero;
        LocalRotation = Quaternion.Identity;
        LocalScale = Vector3.One;
    }

    private protected virtual void ExpressPoseIn(Node parent)
    {
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var parentScale = parent.WorldScale;
        LocalPosition = parent.ToLocal(position);
        LocalRotation = Quaternion.Conjugate(parent.Rotation) * rotation;
        if (parentScale.X * parentScale.Y * parentScale.Z != 0)
        {
            LocalScale = scale / parentScale;
        }
    }

    private void EnsureWorldPose()
    {
        if (_isWorldPoseValid)
        {
            return;
        }

        _worldMatrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        _worldMatrix.Translation = LocalPosition;
        _worldRotation = LocalRotation;
        if (Parent is { } parent)
        {
            _worldMatrix *= parent.WorldMatrix;
            _worldRotation = parent._worldRotation * LocalRotation;
        }

        _isWorldPoseValid = true;
    }

    private void InvalidateWorldPose()
    {
        // A valid pose implies valid ancestors, so below an invalid node there is nothing left to do.
        if (!_isWorldPoseValid)
        {
            return;
        }

        _isWorldPoseValid = false;
        foreach (var child in _children)
        {
            child.InvalidateWorldPose();
        }
    }
}
