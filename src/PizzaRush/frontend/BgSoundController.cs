using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>
/// Keeps the background music object alive and unique across scene loads: the first one to wake
/// stays for the rest of the run, every later copy (each reload of a menu brings one) removes
/// itself before it makes a sound.
/// </summary>
public sealed class BgSoundController : Behaviour
{
    private static BgSoundController? instance;

    public static BgSoundController? Instance => instance;

    public override void Awake()
    {
        // A previous game's music (tests run many games in one process) is not live here.
        if (instance is not null && instance != this && !instance.IsDestroyed && instance.Game == Game)
        {
            SceneObject.SetActive(false);
            Destroy(SceneObject);
            return;
        }
        instance = this;
        Game.KeepAlive(SceneObject);
    }
}
