using Domino.Evaluation;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.AI;

/// <summary>The settings asset that holds the move evaluator's weights for each game type.</summary>
public sealed class MoveEvaluatorWeightsSO
{
    public WeightProfile?[] _profiles = [];

    public static MoveEvaluatorWeightsSO? LoadDefault() => Resources.Load<MoveEvaluatorWeightsSO>("MoveEvaluatorWeights");

    public static MoveWeights WeightsFor(DominoGameType gameType) =>
        LoadDefault()?.Get(gameType) ?? MoveWeights.Default(ToEvalMode(gameType));

    public static EvalGameMode ToEvalMode(DominoGameType gameType) => gameType switch
    {
        DominoGameType.BlockGame => EvalGameMode.Block,
        DominoGameType.AllFive => EvalGameMode.AllFive,
        _ => EvalGameMode.Draw,
    };

    public MoveWeights Get(DominoGameType gameType)
    {
        if (Array.Find(_profiles, profile => profile?.gameMode == gameType) is { } found)
            return found.ToMoveWeights();

        Log.Warning($"[MoveEvaluatorWeightsSO] Aucun profil pour le mode {gameType}, repli sur les poids par défaut.");
        return MoveWeights.Default(ToEvalMode(gameType));
    }

    public sealed class WeightProfile
    {
        public DominoGameType gameMode;
        public float winningMove = 100000;
        public float immediatePoints;
        public float pipDischarge = 3;
        public float handFlexibility = 2.5f;
        public float suitCoverage = 1;
        public float doubleHandling = 2;
        public float opponentBlocking = 2;
        public float totalBlock = 25;
        public float rareNumberConservation = 1;

        public MoveWeights ToMoveWeights() => new()
        {
            WinningMove = winningMove,
            ImmediatePoints = immediatePoints,
            PipDischarge = pipDischarge,
            HandFlexibility = handFlexibility,
            SuitCoverage = suitCoverage,
            DoubleHandling = doubleHandling,
            OpponentBlocking = opponentBlocking,
            TotalBlock = totalBlock,
            RareNumberConservation = rareNumberConservation,
        };
    }
}
