/*
 * Names sounds by string constants, split into three nested groups: interface, play on the level,
 * and music. There is no state and no logic here; callers pass a constant wherever a sound's key
 * is wanted. The values are what has to match the audio definitions, so a constant can be renamed
 * freely in code, while a changed value needs its definition changed with it. Being const, the
 * values are copied into the calling code when it is compiled.
 */
namespace Dolcetta.Gameplay.Visuals;

/// <summary>The keys of the sounds that the game plays. Each one has a definition in content/audio.</summary>
public static class AudioKeys
{
    public static class UI
    {
        public const string Click = "ClickButtons";
        public const string UnlockedNewObject = "UnlockedNewObject";
        public const string Win = "Win";
        public const string Applause = "Applause";
        public const string ChestOpen = "ChestOpen";
        public const string Coins = "Coins";
        public const string DessertUnlock = "DessertUnlock";
        public const string PopupCloud = "PopupCloud";
        /// <summary>
        /// These three pad the number to two digits, while StarMini1 to StarMini3 below do not, so
        /// one format string cannot build both sets.
        /// </summary>
        public const string Star01 = "Star01";
        public const string Star02 = "Star02";
        public const string Star03 = "Star03";
        public const string UpgradeDevice = "UpgradeDevice";
        /// <summary>
        /// The value has no 2 in it: the key is "Unlocked", distinct from "UnlockedNewObject"
        /// above.
        /// </summary>
        public const string Unlocked2 = "Unlocked";
        public const string ShopRespanwObjects = "ShopRespanwObjects";
        public const string ConfettiDrop = "ConfettiDrop";
        public const string BarUpgrade = "BarUpgrade";
        public const string Whoosh = "Whoosh";
        public const string StarMini1 = "StarMini1";
        public const string StarMini2 = "StarMini2";
        public const string StarMini3 = "StarMini3";
        public const string CardsDisappear = "CardsDisappear";
        public const string CardsFlip = "CardsFlip";
        public const string CardsRespawn = "CardsRespawn";
        public const string CardsShuffle = "CardsShuffle";
        public const string CardsWin = "CardsWin";
    }

    public static class Gameplay
    {
        /// <summary>The nozzle piping, as long as it pipes.</summary>
        public const string FroskLoop = "FroskLoop";
        public const string Fireworks = "FireworksLevelComplete";
        public const string Block = "Block";
        public const string Box = "Box";
        public const string BoxPlastic = "BoxPlastic";
        public const string BoxGold = "BoxGold";
        public const string BoxBurger = "BoxBurger";
        public const string KeyCollect = "KeyCollect";
        public const string BreakStick = "BreakStick";

        /// <summary>Loops through the fever window.</summary>
        public const string FeverMode_intrigue = "FeverMode_intrigue";
        public const string FeverMode_on = "FeverMode_on";
        public const string FeverMode_off = "FeverMode_off";
        /// <summary>
        /// The combo values contain spaces and a small x, unlike their constants' names. The
        /// numbered ones run from x2 to x5, so a multiplier of 1 or 6 has no key here.
        /// </summary>
        public const string ComboBonusX2 = "Core Game Combo x2";
        public const string ComboBonusX3 = "Core Game Combo x3";
        public const string ComboBonusX4 = "Core Game Combo x4";
        public const string ComboBonusX5 = "Core Game Combo x5";
        public const string ComboBonusFailure = "Core Game Combo Failure";
    }

    public static class Music
    {
        /// <summary>
        /// Neither music value can be derived from its constant's name.
        /// </summary>
        public const string MusicMetagame = "music01";
        public const string MusicGameplay = "musicIngame";
    }
}
