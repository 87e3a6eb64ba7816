/*
 * Checks how procedures, modules and scenes run with the framework's ticks and its shutdown.
 * SceneFiles is both a module, which records its tick and shutdown, and the scene loader behind
 * SceneComponent, so tests request it from the registry before they load scenes. Phase notes its
 * hooks under the name of its concrete type. The order in Heard shows which part acts first.
 */
using Halvrin.Tavrune.Framework.Procedures;
using Halvrin.Tavrune.Framework.Scenes;
using Halvrin.Tavrune.Framework.Settings;

namespace Halvrin.Tavrune.Framework.Tests;

public class LifeCycleTests : FrameworkTest
{
    class Phase : Procedure
    {
        protected internal override void OnInit() => Hear("init");

        protected internal override void OnEnter() => Hear("enter");

        /// <summary>
        /// Asks for Play on each update, also when Play is already running, which makes it leave
        /// and enter itself.
        /// </summary>
        protected internal override void OnUpdate(float elapseSeconds, float realElapseSeconds) => ChangeTo<Play>();

        protected internal override void OnLeave(bool isShutdown) => Hear(isShutdown ? "shut down" : "leave");

        protected internal override void OnDestroy() => Hear("destroy");

        void Hear(string hook) => Heard.Add($"{hook} {GetType().Name}");
    }

    sealed class Launch : Phase;

    sealed class Play : Phase;

    sealed class SceneFiles : IFrameworkModule, ISceneLoader
    {
        public int Priority => ModulePriority.Resources;

        public (float Scaled, float Real) LastTick { get; private set; }

        public void Update(float elapseSeconds, float realElapseSeconds) => LastTick = (elapseSeconds, realElapseSeconds);

        public void Shutdown() => Heard.Add("shut down files");

        /// <summary>
        /// Answers inside the call, unlike the queued asset loads of the base class, so a scene
        /// exists as soon as Load returns.
        /// </summary>
        public void LoadScene(string name, int priority, SceneLoadCallbacks callbacks, object? userData)
        {
            if (name == "missing")
            {
                callbacks.Failure!(name, LoadStatus.NotExist, "no such scene", userData);
                return;
            }
            World.CreateScene(name);
            callbacks.Success(name, 0, userData);
        }

        public void UnloadScene(string name, SceneUnloadCallbacks callbacks, object? userData) =>
            callbacks.Success(name, userData);
    }

    [Fact]
    public void Procedures_change_at_once_also_to_themselves_and_end_before_the_modules_they_use()
    {
        FrameworkRegistry.GetModule<SceneFiles>();
        Root.Add<ProcedureComponent>().SetProcedures(new Launch(), new Play());
        AssertHeard();

        Host.Step();
        // Setting the procedures runs no hook. The first step initialises both and enters Launch
        // without updating it, or a change to Play would show here.
        AssertHeard("init Launch", "init Play", "enter Launch");
        Host.Step(2);
        // Each update makes one change, and the new procedure is entered in the same step but
        // first updated in the next.
        AssertHeard("leave Launch", "enter Play", "leave Play", "enter Play");
        Host.Dispose();
        // The running procedure leaves with the shutdown flag, then both are destroyed, and only
        // then does the module stop, so procedures can still use it while they end.
        AssertHeard("shut down Play", "destroy Launch", "destroy Play", "shut down files");
        Assert.False(FrameworkRegistry.IsRunning);
    }

    [Fact]
    public void A_module_gets_the_scaled_and_the_real_time()
    {
        var module = FrameworkRegistry.GetModule<SceneFiles>();
        FrameworkRegistry.Get<BaseComponent>().GameSpeed = 0.5f;
        Host.FrameSeconds = 0.25;
        Host.Step();

        // A frame of 0.25 at half speed gives 0.125 scaled. Both are exact in binary, so no
        // tolerance is needed.
        Assert.Equal((0.125f, 0.25f), module.LastTick);
    }

    [Fact]
    public void Scenes_report_with_their_user_data_and_the_oldest_is_the_active_one()
    {
        FrameworkRegistry.GetModule<SceneFiles>();
        var scenes = Root.Add<SceneComponent>();
        Note<SceneLoadedEvent>(e => $"loaded {e.SceneAssetName} {e.UserData}");
        Note<SceneLoadFailedEvent>(e => $"{e.ErrorMessage} {e.UserData}");
        Note<SceneUnloadedEvent>(e => $"unloaded {e.SceneAssetName} {e.UserData}");
        Note<SceneUnloadFailedEvent>(e => $"not unloaded {e.SceneAssetName}");

        scenes.Load("maze", 1, 3);
        scenes.Load("battle", 1, 4);
        scenes.Load("missing", 1, 5);
        // Battle was loaded later and does not take over as the active scene.
        Assert.Equal("maze", World.ActiveScene.Name);
        scenes.Unload("battle", 4);
        // Never loaded, so the refusal comes from the component: SceneFiles answers each unload
        // with success.
        scenes.Unload("missing");
        Host.Step();

        AssertHeard("loaded maze 3", "loaded battle 4", "no such scene 5", "unloaded battle 4", "not unloaded missing");
    }

    /// <summary>
    /// Case matters, and neither a number nor an empty text passes for a language.
    /// </summary>
    [Theory]
    [InlineData("Korean", true), InlineData("korean", false), InlineData("3", false), InlineData("", false)]
    public void A_language_is_parsed_by_its_name_alone(string text, bool isLanguage) =>
        Assert.Equal(isLanguage, LocalizationComponent.TryParse(text, out _));
}
