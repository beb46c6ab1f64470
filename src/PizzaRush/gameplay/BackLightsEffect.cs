using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>Alternates two groups of lights, each lit for <see cref="frequency"/> seconds, forever.</summary>
public sealed class BackLightsEffect : Behaviour
{
    public Light[] firstLights = null!;
    public Light[] secondLights = null!;
    public float frequency = 0.5f;

    public override void Start() => showFirstLight();

    public void showFirstLight()
    {
        if (!Switch(firstOn: true)) return;
        Invoke(nameof(showSecondLight), frequency);
    }

    public void showSecondLight()
    {
        if (!Switch(firstOn: false)) return;
        Invoke(nameof(showFirstLight), frequency);
    }

    // Entries of secondLights beyond the first group's length are never touched; a shorter second
    // group stops the cycle at its first missing entry.
    private bool Switch(bool firstOn)
    {
        for (var i = 0; i < firstLights.Length; i++)
        {
            firstLights[i].SceneObject.SetActive(firstOn);
            if (i >= secondLights.Length) return false;
            secondLights[i].SceneObject.SetActive(!firstOn);
        }
        return true;
    }
}
