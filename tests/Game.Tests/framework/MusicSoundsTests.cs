using Engine;
using Game.audio;
using Game.framework;

namespace Game.Tests.framework;

/// <summary>The generated sounds: audible, clean at their ends, and loops without a seam.</summary>
public class MusicSoundsTests
{
    static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s)
            sum += x * x;
        return s.Length == 0 ? 0 : (float)Math.Sqrt(sum / s.Length);
    }

    [Theory]
    [InlineData("sound_buttonclick")]
    [InlineData("award")]
    [InlineData("drop")]
    [InlineData("levelup")]
    [InlineData("warn")]
    [InlineData("win")]
    [InlineData("fail")]
    [InlineData("skill_101")]
    [InlineData("jianqi")]
    public void ShortSoundsAreAudibleAndStartAndEndInSilence(string name)
    {
        var clip = GameAudio.MakeSound(name)!;
        var s = clip.Samples;
        Assert.Equal(22050, clip.SampleRate);
        Assert.InRange(clip.length, 0.1f, 2.5f);
        Assert.InRange(Rms(s), 0.03f, 0.5f);
        Assert.All(s, x => Assert.InRange(x, -1f, 1f));
        // No click at either end.
        Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f);
        Assert.DoesNotContain(s, float.IsNaN);
    }

    [Theory]
    [InlineData("peace")]
    [InlineData("fight")]
    [InlineData("bgm")]
    public void TracksAreCalmLoopsWithoutASeam(string name)
    {
        var clip = GameAudio.MakeTrack(name)!;
        var s = clip.Samples;
        Assert.InRange(clip.length, 8f, 20f);
        Assert.InRange(Rms(s), 0.05f, 0.4f);
        Assert.All(s, x => Assert.InRange(x, -1f, 1f));
        // Played round, the step from the last sample to the first is no larger than the steps
        // the music takes anyway around the seam...
        var steepest = 0f;
        for (var i = 1; i < 400; i++)
        {
            steepest = MathF.Max(steepest, MathF.Abs(s[i] - s[i - 1]));
            steepest = MathF.Max(steepest, MathF.Abs(s[^i] - s[^(i + 1)]));
        }
        Assert.True(MathF.Abs(s[0] - s[^1]) <= steepest, $"seam step {MathF.Abs(s[0] - s[^1])}, music steps up to {steepest}");
        // ...and the loudness carries on: the half second either side of the seam sounds alike.
        var half = clip.SampleRate / 2;
        var before = Rms(s.AsSpan(s.Length - half));
        var after = Rms(s.AsSpan(0, half));
        Assert.InRange(after / before, 0.6f, 1.6f);
        Assert.True(before > 0.02f, "the music does not fall silent at the seam");
    }

    [Fact]
    public void TheProvidersAnswerUnderTheAudioRoots()
    {
        using var w = new TestWorld();
        GameAudio.Register(w.World);
        var res = w.World.Resources;
        Assert.NotNull(res.GetSound(MusicMgr.BK_Url + "peace"));
        Assert.NotNull(res.GetSound(MusicMgr.Sound_Url + "levelup"));
        Assert.NotNull(res.GetSound(MusicMgr.Sound_Url + "skill_7"));
        Assert.Null(res.GetSound(MusicMgr.BK_Url + "nothing"));
        Assert.Null(res.GetSound(MusicMgr.Sound_Url));
        Assert.Null(res.GetSound("Music/peace"));
        // Different skills get different sounds.
        Assert.NotEqual(res.GetSound(MusicMgr.Sound_Url + "skill_1")!.Samples, res.GetSound(MusicMgr.Sound_Url + "skill_2")!.Samples);
    }
}
