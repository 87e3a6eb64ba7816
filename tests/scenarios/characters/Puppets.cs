namespace Halvrin.Tavrune.Scenarios.Tests.Characters;

/// <summary>Wren's rows, and ways to build, watch and touch her.</summary>
static class Puppets
{
    public const int Soul = 200;
    public const int Everyday = 200, FairDay = 201, Kindled = 202;

    // Points of her drawing.
    public static readonly Vector2 Hat = new(340, 80), Belt = new(350, 600), Lantern = new(122, 574);

    /// <summary>A builder on the login form, for tests that need no city.</summary>
    public static T Add<T>(RunningGame game) where T : PuppetBuilderBase
    {
        game.UntilOpen("LoginUI");
        game.Lua("require('Halvrin/Characters/Wren')");
        var holder = new SceneObject("Character", typeof(RectNode));
        holder.Transform.SetParent(game.FormOf("LoginUI")!.Transform, keepWorldPose: false);
        var builder = holder.Add<T>();
        builder._frameConfig.pivot = new(0.5f);
        (builder as PuppetBuilderStateBase)?.stateFileName = "WrenAtHome";
        return builder;
    }

    /// <summary>Wren, idle under her state graph.</summary>
    public static PuppetBuilderGirl AddWren(RunningGame game)
    {
        var builder = Add<PuppetBuilderGirl>(game);
        builder.StartBuild(Soul, Everyday);
        game.Until(() => builder.HasGraph);
        game.Step(10);
        return builder;
    }

    /// <summary>The events of a class from now on, each as the value taken from it.</summary>
    public static List<TValue> Record<TEvent, TValue>(Func<TEvent, TValue> take) where TEvent : GameEvent<TEvent>, new()
    {
        var seen = new List<TValue>();
        GameEntry.Event.Subscribe<TEvent>(e => seen.Add(take(e)));
        return seen;
    }

    /// <summary>Puts other rows in place of a table's.</summary>
    public static void SetTable(string key, params string[] lines) =>
        ConfigUtil.Parse(key, System.Text.Encoding.UTF8.GetBytes(string.Join('\n', lines)));

    extension(PuppetBuilderBase builder)
    {
        public bool HasGraph => builder.model?.Get<PuppetStateMachine>() is not null;

        public string? Skin => builder.model?.Get<ModelRenderer>()!.MainTexture!.Name.Split('_')[^1];

        public string? Motion => builder.model?.Get<Animator>()!.Layers[0].StateName;

        public float Parameter(string id) => builder.model!.Get<Model>()!.FindParameter(id)!.Value;

        /// <summary>Where the window shows a point of the drawing, at rest.</summary>
        public Vector2 OnScreen(Vector2 point)
        {
            var (model, image) = (builder.model!.Get<Model>()!, builder.SceneObject.GetInDescendants<RawImage>()!.RectNode);
            var local = new Vector3(point.X - model.Origin.X, model.Origin.Y - point.Y, 0) / model.PixelsPerUnit;
            var inPicture = builder.SceneObject.GetInDescendants<Camera>()!.WorldToView(model.Transform.PointToWorld(local));
            return GameEntry.UICamera.WorldToScreen(image.PointToWorld(image.Rect.PointAt(inPicture.XY).WithZ())).XY;
        }
    }
}
