/*
 * Gives a building in a room its name plate, its function button and, on a planting bed, the plant
 * that grows there. CreateBuildingSigns makes the plate and loads the button, and UpdateView
 * follows once that load has ended, well or badly. UpdateView turns the plot's seed and status
 * into a look and shows it through the plant slot, whose arrival starts the matching animation.
 * Events for a new level or a changed plot lead back into the same steps, and the last looks and
 * statuses are remembered to tell a new look from a mere change of status.
 */
using static Halvrin.Tavrune.Client.Shell.Constants.Constant.HomelandPlantType;

namespace Halvrin.Tavrune.Client.Game.Home.Views;

public sealed partial class HomelandObjectComponent
{
    const int PlantGrowingBuilding = 3;
    const float NamePlateScale = 0.02f;

    static readonly Vector3 PlantPosition = new(1, -0.7f, 0);

    CfgHomeLandBuildingData? _cfgBuildingData;
    SceneObject? _nameUI, _goFunctionBtn;
    /// <summary>
    /// The looks last asked for, so that an unchanged one is not loaded again.
    /// </summary>
    int _lastShowBuildLvEnitiyCid, _lastElementEntityCid;

    /// <summary>The status of the plot on show; 0 for none.</summary>
    int state;

    /// <summary>The status whose animation was started last; 0 while no plant has played.</summary>
    int _lastState;

    /// <summary>Null while no plant has arrived.</summary>
    SkeletalPlayer? _plantAnimation;

    /// <summary>The look of the building's level, for the room's suit or else its first; 0 when there is none.</summary>
    int GetHomeLandBuildingLevelUPEntityID(int buildingCid)
    {
        var level = Model.GetHomelandBuildingPOD(buildingCid)?.lv;
        // The last row wins if several match. An unknown building has no level, matches no row and
        // ends as 0.
        var row = CfgHomeLandBuildingLevelUpTable.Instance.GetAllData().Values
            .LastOrDefault(each => each.BuildingId == buildingCid && each.Level == level);
        // The two arrays run in parallel: with suits 10 and 20, suit 20 takes the second entity.
        // An unlisted suit gives index -1, raised to 0 for the first, and an index past the end
        // gives 0.
        return row?.EntityID.ElementAtOrDefault(Math.Max(0, Array.IndexOf(row.SuitID, _suitCid))) ?? 0;
    }

    /// <summary>The client entity id of the plant on show; 0 for none.</summary>
    public int PlantStateEntityID => plant.Id;

    /// <summary>Kept across a change of level: the plate and the button stay, and the plant comes back on the new art.</summary>
    void CreateBuildingSigns()
    {
        CreateCanvas();
        if (_nameUI is not null)
        {
            UpdateView();
            return;
        }
        // The canvas comes first, because the loaded button is placed under it.
        CreateNameCanvas();
        CreateFunctionBtn();
    }

    void CreateNameCanvas() => _nameUI ??= AddCanvasOnBox("NameUIObj", Constant.SortingLayer.ELEMTNT);

    void CreateFunctionBtn() => CreateTextFunctionBtn(Model.GetHomelandBuildingPOD(_cfgBuildingData!.Id));

    void CreateTextFunctionBtn(HomelandBuildingPOD? building)
    {
        if (_goFunctionBtn is not null)
            return;
        var template = AssetPath.Get(GlobalKey.UIPrefabPath, "_HomeLand/HomeFunctionBtn")!;
        // A failed load still calls UpdateView, so the plant appears even without a button.
        AssetUtility.LoadAsset(this, template, OnLoadFunctionBtnAssetSucess, (_, _, _, _) => UpdateView(), building);
    }

    void OnLoadFunctionBtnAssetSucess(string assetName, object asset, float duration, object? userData)
    {
        _goFunctionBtn = ((SceneObject)asset).Instantiate(_nameUI!.Transform);
        _goFunctionBtn.Name = "FunctionBtn";
        (_goFunctionBtn.Transform.LocalScale, _goFunctionBtn.Transform.LocalPosition) = (new(NamePlateScale), Vector3.Zero);
        ShowName();
        UpdateView();
    }

    void ShowName()
    {
        // Does nothing before the button has loaded; the load handler calls it again then.
        if (_cfgBuildingData is not null && _goFunctionBtn?.Transform.Find("NamePanel/Text_01")?.Get<TextGraphic>() is { } label)
            label.Text = I18nUtility.GetString(_cfgBuildingData.Name) ?? "";
    }

    void OnDecorateLevelUpEvent(HomelandDecorateLevelUpEventArgs e)
    {
        if (e.Cid != _cfgBuildingData?.Id)
            return;
        // A level without a look, or with the look already shown, keeps the present art, plant and
        // users.
        if (GetHomeLandBuildingLevelUPEntityID(e.Cid) is > 0 and var look && look != _lastShowBuildLvEnitiyCid)
        {
            // Both the plant and anyone seated hang under the art that is about to go.
            HidePlantStateEntity();
            DismissUsers();
            _lastShowBuildLvEnitiyCid = look;
            entity.ShowElement(look, SceneObject);
        }
        ShowName();
    }

    void OnUpDatePlantEvent(HomelandUpdatePlantEventArgs e)
    {
        if (e.DecorateID == Row.Id)
            UpdateView();
    }

    void UpdateView()
    {
        // Before the bed's art has arrived there is nothing to plant on, so the call has no effect
        // and must be repeated afterwards.
        if (_cfgBuildingData?.Type != PlantGrowingBuilding || entity.Art is not { } bed)
            return;
        _goFunctionBtn?.Transform.Find("NamePanel").SetActive(false);
        if (Model.GetLandPODBydecorationID(Row.Id) is not { currentSeedCid: not 0 } land)
        {
            // Forgets the last look too, so sowing the same seed again loads a fresh plant.
            HidePlantStateEntity();
            return;
        }

        var look = LookOf(CfgHomeLandPlantTable.Instance.Require(land.currentSeedCid), land.status);
        // A status without a look leaves the present plant and its remembered status untouched.
        if (look < 1)
            return;
        // Set before the plant is asked for, because the arrival handler chooses the animation
        // from it.
        state = land.status;
        if (look != _lastElementEntityCid)
        {
            CreatePlantStateEntity(look, bed);
            _lastElementEntityCid = look;
        }
        else if (state > LAND_STATUS_SEEDLING)
            PlayPlanState();
    }

    /// <summary>In place of the plant on show, if any.</summary>
    void CreatePlantStateEntity(int entityRow, SceneObject bed)
    {
        (_lastState, _plantAnimation) = (0, null);
        // The slot hides the former plant before it asks for the new one, which is why its player
        // was dropped above.
        plant.ShowElement(entityRow, bed);
    }

    /// <summary>
    /// All statuses from LAND_STATUS_GROWING up share one entity, so a step from growing to ripe
    /// changes no art, only the animation.
    /// </summary>
    static int LookOf(CfgHomeLandPlantData plantRow, int status) => status switch
    {
        LAND_STATUS_INIT => plantRow.EntityIDSeed,
        LAND_STATUS_SEEDLING => plantRow.EntityIDSeedling,
        >= LAND_STATUS_GROWING => plantRow.EntityID,
        _ => 0,
    };

    void OnShowPlantStateEntitySucess(SceneObject art)
    {
        (art.Name, art.Transform.LocalPosition) = ("PlantEntityObj", PlantPosition);
        art.GetInDescendants<MeshRenderer>()?.SortingLayer = Constant.SortingLayer.ELEMTNT;
        UpdateSortingOrder();
        _plantAnimation = art.GetInDescendants<SkeletalPlayer>();
        // A plant that arrives newly sown plays "sow" once, then the animation for whatever the
        // status is when that ends. Other plants, and art without a player, skip the sowing.
        if (_lastState == 0 && state == LAND_STATUS_INIT && _plantAnimation is { } player)
            Restart(player, "sow", loop: false).Completed += _ => PlayPlanState();
        else
            PlayPlanState();
    }

    void HidePlantStateEntity()
    {
        // Hiding the slot also cancels a plant still on its way, so it cannot arrive after the
        // values below are reset.
        plant.Hide();
        (_lastElementEntityCid, state, _lastState, _plantAnimation) = (0, 0, 0, null);
    }

    void PlayPlanState()
    {
        var animation = state switch
        {
            LAND_STATUS_INIT => "seed",
            LAND_STATUS_SEEDLING => "seedling",
            LAND_STATUS_GROWING => "growing",
            LAND_STATUS_MATURE => "ripe",
            _ => null,
        };
        // With no animation for the status, or no player yet, _lastState stays as it was.
        // Otherwise the animation starts over, even for an unchanged status.
        if (animation is not null && _plantAnimation is { } player)
        {
            Restart(player, animation, loop: true);
            _lastState = state;
        }
    }
}
