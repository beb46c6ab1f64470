using System.Globalization;
using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>
/// The wolf's health. Bear attacks lower it; at 1 or less the wolf dies and the level fails
/// (the manager opens the fail screen from the flag).
/// </summary>
public sealed class PlayerHealth : Behaviour
{
    public int startingHealth = 100;
    public int currentHealth;
    public Slider healthSlider = null!;

    public override void Awake() => currentHealth = startingHealth;

    public void TakeDamage(int amount)
    {
        currentHealth -= amount;
        Log.Write("currentHealth" + currentHealth.ToString(CultureInfo.InvariantCulture));
        healthSlider.Value = currentHealth;
        if (currentHealth > 1) return;
        SceneObject.GetComponent<AnimationLoader>()!.Dead();
        GameConstants.isLevelFail = true;
    }
}
