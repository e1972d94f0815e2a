namespace Runtime.Playtest;

/// <summary>Every template can be built, and every mesh, registered or inside a template, has sound triangles.</summary>
public sealed class ModelRule : ILintRule
{
    private readonly HashSet<Mesh> _checked = [];

    public void Check(LintReport report)
    {
        foreach (var address in report.Assets.TemplateAddresses)
        {
            report.Try($"template {address}", () => CheckModel(report.Assets.Create(address)));
        }

        foreach (var address in report.Assets.AddressesOf<Mesh>())
        {
            report.Try($"mesh {address}", () => CheckMesh(report.Assets.Load<Mesh>(address)));
        }
    }

    /// <summary>Checks a model's meshes and destroys it.</summary>
    /// <exception cref="InvalidDataException">A mesh is empty or has a point that is not a number.</exception>
    internal void CheckModel(Node model)
    {
        var views = model.FindAllBelow<MeshView>(includeInactive: true).Select(view => view.Mesh);
        var particles = model.FindAllBelow<ParticleEmitter>(includeInactive: true).Select(each => each.Style.Mesh);
        views.Concat(particles).OfType<Mesh>().ToList().ForEach(CheckMesh);
        model.Destroy();
    }

    private void CheckMesh(Mesh mesh)
    {
        if (!_checked.Add(mesh))
        {
            return;
        }

        var data = mesh.Build(detail: 0.65f);
        if (data.TriangleCount == 0 || !float.IsFinite(data.Extent.Size.Length()))
        {
            throw new InvalidDataException("A mesh is empty or has a point that is not a number.");
        }
    }
}
