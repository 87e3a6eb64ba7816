namespace Halvrin.Tavrune.Support.Game;

/// <summary>Clicks, drags, keys and resizes at random, from a seed, so that a run that fails can be played again.</summary>
public sealed class Monkey(RunningGame game, int seed)
{
    static readonly Key[] Keys =
        [Key.Escape, Key.Return, Key.Space, Key.Tab, Key.Backspace, Key.A, Key.Z, Key.Up, Key.Down, Key.Left, Key.Right, Key.F1];

    static readonly (int Width, int Height)[] Sizes = [(1334, 750), (800, 600), (1920, 1080), (640, 960), (1024, 768)];

    readonly Random random = new(seed);

    /// <summary>What it has done so far, for the message of a failure.</summary>
    public List<string> Done { get; } = [];

    /// <summary>Plays so many actions, or fewer if one of them quits the game.</summary>
    public void Play(int actions)
    {
        for (var i = 0; i < actions && !Application.IsQuitting; i++)
        {
            try
            {
                Act();
                game.Step(random.Next(1, 20));
            }
            catch (Exception failure)
            {
                throw new InvalidOperationException($"Seed {seed}, after: {string.Join(", ", Done.TakeLast(12))}", failure);
            }
        }
    }

    void Act()
    {
        var roll = random.Next(100);
        if (roll < 50)
        {
            var point = Point();
            Done.Add($"click {point}");
            game.Click(point);
        }
        else if (roll < 65)
        {
            var (from, to) = (Point(), Point());
            Done.Add($"drag {from} {to}");
            game.Drag(from, to, frames: random.Next(1, 20));
        }
        else if (roll < 90)
        {
            var key = Keys[random.Next(Keys.Length)];
            Done.Add($"key {key}");
            game.Press(key);
        }
        else
        {
            var (width, height) = Sizes[random.Next(Sizes.Length)];
            Done.Add($"resize {width}x{height}");
            game.Resize(width, height);
        }
    }

    Vector2 Point() => new(random.Next((int)Screen.Size.X), random.Next((int)Screen.Size.Y));
}
