using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// The question the pause screen asks before its way to the main menu throws the level away: yes
/// leaves through the manager's own way out, no (and Esc) goes back to the pause screen.
/// </summary>
public sealed class LeaveLevelPrompt : Behaviour
{
    public AudioSource btnSound = null!;
    public SceneObject prompt = null!;

    public void ask()
    {
        btnSound.Play();
        prompt.SetActive(true);
    }

    public void stay()
    {
        btnSound.Play();
        prompt.SetActive(false);
    }
}
