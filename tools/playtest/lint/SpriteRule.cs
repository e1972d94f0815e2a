using SkiaSharp;

namespace Runtime.Playtest;

/// <summary>Every sprite can be painted, and the models of those that are photographs can be built.</summary>
public sealed class SpriteRule : ILintRule, IModelPhotographer
{
    private readonly ModelRule _models = new();

    public void Check(LintReport report)
    {
        using var host = new GameHost(report.Assets, report.Player.Clock, seed: 0);
        host.Logger.Written += report.Player.Host.Logger.Write;
        using var scope = host.Enter();
        var image = host.Canvas.Add(new Image().Sized(120).At(Anchor.Center));
        foreach (var address in report.Assets.AddressesOf<Sprite>())
        {
            report.Try(
                $"sprite {address}",
                () =>
                {
                    image.Load(address);
                    host.Canvas.Draw(pixelsPerUnit: 0.25f, this).FinishPainting();
                }
            );
        }
    }

    // Lint runs without a window, so the model is only built.
    SKImage IModelPhotographer.Photograph(ModelShot shot, int pixels)
    {
        _models.CheckModel(shot.Build());
        using var bitmap = new SKBitmap(1, 1);
        bitmap.Erase(SKColors.White);
        return SKImage.FromBitmap(bitmap);
    }
}
