using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>
/// Dresses a model in the skin of the chosen vehicle by replacing one entry of its renderer's
/// materials, each time the model is shown, so a change of vehicle between showings is picked up.
/// </summary>
public sealed class LoadPlayer : Behaviour
{
    public Material firstSkin = null!;
    public Material secondSkin = null!;
    public Material thirdSkin = null!;
    public Material fourthSkin = null!;
    public int MaterialLayerNumber;

    public override void OnEnable() => ApplySkin();

    public override void Start() => ApplySkin();

    private void ApplySkin()
    {
        Material? skin = GameConstants.activeCharacter switch
        {
            1 => firstSkin,
            2 => secondSkin,
            3 => thirdSkin,
            4 => fourthSkin,
            _ => null,
        };
        if (skin is null) return;
        if (GetComponent<MeshRenderer>() is not { } renderer)
        {
            Log.Write($"LoadPlayer \"{SceneObject.Path}\" has no MeshRenderer to dress");
            return;
        }
        var materials = renderer.Materials;
        if (MaterialLayerNumber < 0 || MaterialLayerNumber >= materials.Count) return;
        materials[MaterialLayerNumber] = skin;
        renderer.Materials = materials;
    }
}
