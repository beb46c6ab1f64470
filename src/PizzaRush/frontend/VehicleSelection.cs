using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>
/// The car and bike choice: steps between vehicle 1 and 2, shows the chosen model and keeps
/// <c>activeCharacter</c> up to date every frame, so the choice holds however the screen is left.
/// </summary>
public sealed class VehicleSelection : Behaviour
{
    public AudioSource btnSound = null!;
    public SceneObject largeCar = null!;
    public SceneObject smallCar = null!;

    private int currentCar;
    private int loggedCar = int.MinValue;
    private string logLine = "";

    public int CurrentCar => currentCar;

    public override void Start() => currentCar = GameConstants.activeCharacter;

    public override void Update()
    {
        Log.Write(LogLine());
        if (currentCar == 2)
        {
            largeCar.SetActive(false);
            smallCar.SetActive(true);
        }
        else if (currentCar == 1)
        {
            largeCar.SetActive(true);
            smallCar.SetActive(false);
        }
        GameConstants.activeCharacter = currentCar;
    }

    public void nextCar() => currentCar = currentCar + 1 > 2 ? 1 : currentCar + 1;

    public void prevCar() => currentCar = currentCar - 1 < 1 ? 2 : currentCar - 1;

    public void toLevelSelection()
    {
        GameConstants.activeCharacter = currentCar;
        btnSound.Play();
        Scenes.Load("LevelSelection");
    }

    public void toMainMenu()
    {
        btnSound.Play();
        Scenes.Load("MainMenu");
    }

    // The line is written every frame; build it only when the number changes.
    private string LogLine()
    {
        if (loggedCar != currentCar)
        {
            loggedCar = currentCar;
            logLine = "currentCar: " + currentCar;
        }
        return logLine;
    }
}
