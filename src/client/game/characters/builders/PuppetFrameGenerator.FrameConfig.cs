namespace Halvrin.Tavrune.Client.Game.Characters.Builders;

public sealed partial class PuppetFrameGenerator
{
    /// <summary>How and where a builder shows its character.</summary>
    public sealed class FrameConfig
    {
        /// <summary>True pictures the model in a raw image; false draws it directly, where it answers no touch.</summary>
        public bool uiMode = true;

        /// <summary>A model drawn directly lies just over this canvas.</summary>
        public Canvas? belowCanvas;

        public string modelPath = "";
        public Vector2 anchorMin = new(0.5f, 0);
        public Vector2 anchorMax = new(0.5f, 0);
        public Vector2 pivot = new(0.5f, 0);

        // The first build overwrites the size and the scale.
        public int renderWidth = 700;
        public int renderHeight = 500;
        public Vector3 modelScale;

        public Vector3 modelPosition;

        /// <summary>The first three components of a quaternion, not angles.</summary>
        public Vector3 modelRotation;

        /// <summary>Moves the same object as <see cref="modelPosition"/>, and is applied after it.</summary>
        public Vector3 modelPositionInImage;
    }
}
