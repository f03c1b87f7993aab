/*
 * Pairs each scene's name with the method that builds it and hands the pairs to the scene manager,
 * passing the build methods as delegates without calling them here.
 */
using Lumbra.Engine;

namespace Lumbra.Game;

/// <summary>Every scene of the game by name. Each subsystem adds its scenes here.</summary>
public static class SceneRegistry
{
    /// <summary>
    /// GameBoot.Start calls this before it loads FirstScene by name, so that scene's entry has to
    /// be among those added here.
    /// </summary>
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(shell.StartScene.Name, shell.StartScene.Build);
        scenes.Register(shell.TitleScene.Name, shell.TitleScene.Build);
        // From here on many names come from a manager class and the builder from a separate scene
        // class; a wrongly matched pair would still compile, so check both halves when adding one.
        scenes.Register(stage.NewStageModeManager.SceneName, stage.NewStageScene.Build);
        scenes.Register(map.StageSelectManager.SceneName, map.MapScene.Build);
        scenes.Register(map.MapPageScene.NormalName, map.MapPageScene.BuildNormal);
        scenes.Register(map.MapPageScene.DifficultName, map.MapPageScene.BuildDifficult);
        // OldName shares BuildNormal with NormalName, so a change to that builder reaches the
        // scenes loaded under both names.
        scenes.Register(map.MapPageScene.OldName, map.MapPageScene.BuildNormal);
        scenes.Register(cats.room.CageManager.SceneName, cats.room.CageScene.Build);
        scenes.Register(map.EventMapScene.Name, map.EventMapScene.Build);
        scenes.Register(map.ModeSelectManager.SceneName, map.ModeSelectScene.Build);
        scenes.Register(classic.TitleOldScene.Name, classic.TitleOldScene.Build);
        scenes.Register(classic.StageModeManager.SceneName, classic.StageScene.Build);
        scenes.Register(classic.slot.SlotModeManager.SceneName, classic.slot.SlotScene.Build);
        scenes.Register(classic.party.PartytModeManager.SceneName, classic.party.PartyScene.Build);
        scenes.Register(classic.ranking.RankingManagerOld.SceneName, classic.ranking.RankingScene.Build);
        scenes.Register(challenge.ChallengeModeManager.SceneName, challenge.run.ChallengeScene.Build);
        scenes.Register(races.party.PartyBattleModeManager.SceneName, races.party.PartyBattleScene.Build);
        scenes.Register(races.battle.BattleModeManager.SceneName, races.battle.BattleScene.Build);
        scenes.Register(races.partyevent.NewPartyBattleModeManager.SceneName, races.partyevent.NewPartyBattleScene.Build);
    }
}
