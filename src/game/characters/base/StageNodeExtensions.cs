namespace Runtime.Characters;

/// <summary>What everything that holds a pooled model needs.</summary>
public static class StageNodeExtensions
{
    /// <summary>Rents a model and sits it exactly on a holder, on the stage or inside a window.</summary>
    public static Node RentUnder(this PoolManager pools, string address, Node holder, bool isUI = false)
    {
        var model = pools.Rent(address, holder);
        model.KillTweens();
        model.SetUpVisual(isUI);
        return model;
    }

    public static void ReturnChildren(this PoolManager pools, Node holder)
    {
        while (holder.Children is [.., var last])
        {
            pools.Return(last);
        }
    }

    /// <summary>Gilds a whole model, or gives it back its own colours.</summary>
    public static void SetCoat(this Node model, Coat coat)
    {
        foreach (var view in model.FindAllBelow<MeshView>(includeInactive: true))
        {
            view.Material = view.Material with { Coat = coat };
        }
    }

    /// <summary>A clip goes to every part of a figure, and a hat or a mount need not have them all.</summary>
    public static void PlayIfKnown(this Animator animator, string clip, float speed)
    {
        if (animator.Has(clip))
        {
            animator.Speed = speed;
            animator.Play(clip);
        }
    }
}
