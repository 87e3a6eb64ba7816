namespace Halvrin.Tavrune.Logic.Maze;

public sealed partial class Maze
{
    /// <summary>What a settlement hands on to the player's next run of the level.</summary>
    [JsonTagged]
    public sealed class MazeRecord
    {
        /// <summary>The progress of each target, by task.</summary>
        public SlotMap<int, int[]>? MazeTask { get; set; } = [];
        public SlotSet<int>? FinishMazeTasks { get; set; } = [];

        /// <summary>The element rows that stand on each node.</summary>
        public SlotMap<int, int[]>? Element { get; set; } = [];
    }
}
