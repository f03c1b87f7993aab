// The engine keeps one current runtime per load context, so the tests of this assembly share one collection and run
// one at a time. Journeys start the game in load contexts of their own, so each journey class names a collection of
// its own and runs beside the rest (JourneyCollection).
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
