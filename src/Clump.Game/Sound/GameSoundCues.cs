using Clump.Engine.Core;
using Clump.Game.StagePlay;

namespace Clump.Game.Sound;

/// <summary>
/// Plays the game's effects from what the controller counts, once a frame: a block sticking or knocked off, a ball
/// in the hole (each a scale step higher than the last, up to two octaves), the clear and the loss. Several sticks
/// in one frame make one sound.
/// </summary>
public sealed class GameSoundCues : Component
{
    // Twelve steps make an octave; the ball sound stops rising after two.
    private const int StepsPerOctave = 12;
    private const int HighestStep = 24;

    private bool _primed;
    private int _blocks;
    private int _ballsIn;
    private bool? _judgement;

    /// <summary>The controller whose counters are followed.</summary>
    public GameManager? game;

    /// <summary>The pitch of the ball sound for the <paramref name="count"/>-th ball in the hole.</summary>
    public static float BallPitch(int count) => MathF.Pow(2f, Math.Clamp(count - 1, 0, HighestStep) / (float)StepsPerOctave);

    /// <inheritdoc/>
    protected override void OnStart()
    {
        var audio = Runtime.Audio;
        foreach (var effect in GameSounds.Effects)
            audio.LoadEffect(effect, GameSounds.PathOf(effect));
        audio.LoadMusic(GameSounds.PathOf(GameSounds.Music));
        audio.ClickEffect = GameSounds.Click;
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (game is not { IsDestroyed: false })
            return;
        var blocks = game.BlockCount;
        var ballsIn = game.GoalInBlockCount;
        var judgement = game.Judgement;
        if (_primed)
        {
            var audio = Runtime.Audio;
            if (blocks > _blocks)
                audio.Play(GameSounds.Stick);
            else if (blocks < _blocks && game.State == GameManager.GameState.Playing)
                audio.Play(GameSounds.KnockOff);
            if (ballsIn > _ballsIn)
                audio.Play(GameSounds.BallIn, BallPitch(ballsIn));
            if (judgement != _judgement && judgement is { } cleared)
                audio.Play(cleared ? GameSounds.Clear : GameSounds.Loss);
        }
        _primed = true;
        _blocks = blocks;
        _ballsIn = ballsIn;
        _judgement = judgement;
    }
}
