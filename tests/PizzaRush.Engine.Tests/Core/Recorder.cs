/*
 * Turns engine callbacks into text entries so that a test can compare a whole run with one
 * expected list. Tests replace events with a list shared by several recorders, which makes the
 * order between objects visible, and set id to tell them apart.
 */
using PizzaRush.Engine;

namespace PizzaRush.Engine.Tests.Core;

/// <summary>Writes every moment it receives to a shared list as "name.Moment", per-frame ones with "@frame".</summary>
public class Recorder : Behaviour
{
    public List<string> events = new();
    public string id = "r";
    /// <summary>Runs inside Update, after the moment is written.</summary>
    public Action<Recorder>? onUpdate;

    private void Add(string moment) => events.Add($"{id}.{moment}");
    private string Frame => $"@{Time.frameCount}";

    public override void Awake() => Add("Awake");
    public override void OnEnable() => Add("OnEnable");
    public override void OnDisable() => Add("OnDisable");
    public override void Start() => Add("Start");
    public override void Update()
    {
        // Written before the hook runs, so whatever the hook sets off appears after this entry.
        Add("Update" + Frame);
        onUpdate?.Invoke(this);
    }
    public override void LateUpdate() => Add("LateUpdate" + Frame);
    public override void OnAnimatorIK(int layer) => Add("IK" + Frame);
    public override void OnTriggerEnter(Collider other) => Add("TriggerEnter" + Frame);
    public override void OnTriggerStay(Collider other) => Add("TriggerStay" + Frame);
    public override void OnTriggerExit(Collider other) => Add("TriggerExit" + Frame);
    public override void OnApplicationQuit() => Add("Quit");
    public override void OnDestroy() => Add("OnDestroy");

    public void delayed() => Add("delayed" + Frame);

    /// <summary>
    /// The body does not start until the routine is first advanced, and the frame number is read
    /// after the wait, so the entry shows the frame of resumption.
    /// </summary>
    public IEnumerator<Wait> Waiting()
    {
        yield return Wait.Seconds(0);
        Add("routine" + Frame);
    }
}
