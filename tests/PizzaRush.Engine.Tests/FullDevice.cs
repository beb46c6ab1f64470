namespace PizzaRush.Engine.Tests;

/// <summary>
/// Tests that write to /dev/full, one at a time: the log opens it shared and the store's atomic
/// save opens its temporary file (a link to it) exclusively, so run side by side the store's open
/// could fail on the log's lock instead of on the full disk it is there to meet.
/// </summary>
[CollectionDefinition(Name)]
public sealed class FullDevice
{
    public const string Name = "/dev/full";
}
