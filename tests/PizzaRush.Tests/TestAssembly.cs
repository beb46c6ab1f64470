// Game tests share the static game state and the ad facade's service, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
