/*
 * Loads the start scene inside ArtKit.MakeAlongside and checks, before the host takes a step, that
 * each kit picture on show is finished and equals a fresh drawing pixel for pixel. Two frames then
 * run to bring out errors.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class ArtAlongsideTests
{
    [Fact]
    public void The_start_scene_made_alongside_its_art_has_every_picture_drawn_when_it_is_made()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        ArtKit.MakeAlongside(() => host.LoadScene("Start"));
        var shown = EngineObject.FindObjectsOfType<Image>(includeInactive: true)
            .Select(i => i.sprite).OfType<Sprite>().Where(s => ArtKit.Has(s.name)).DistinctBy(s => s.name).ToList();
        // With an empty list the loop below would pass without checking anything.
        Assert.Contains(shown, s => s.name == "sky_day");
        foreach (var sprite in shown)
        {
            Assert.False(sprite.texture.IsPending, sprite.name);
            Assert.True(ArtKit.Draw(sprite.name).texture.Pixels.AsSpan().SequenceEqual(sprite.texture.Pixels), $"{sprite.name} differs from its drawing");
        }
        host.Steps(2);
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
    }
}
