/*
 * Gives each state of each entity kind a fixed number. EntityFullModel.CurrentState carries one of
 * these values, so live entities and their saves share them. Members are grouped by kind, not
 * sorted by number, and the numbers of one kind need not be adjacent. A new state therefore goes
 * beside its kind and takes a number that no other member has.
 */
namespace Zarn.EntitySystem.States;

/// <summary>
/// The states of all kinds. A name is its kind, an underscore and the state's name in the definition, letter for letter.
/// Saves hold the numbers, so they never change.
/// </summary>
public enum EntitiesStates
{
    /// <summary>
    /// An enum field starts at 0, so this is what CurrentState holds in a new EntityFullModel until
    /// something sets it. It is the one member without an underscore; code that splits names into
    /// kind and state must treat it apart.
    /// </summary>
    None = 0,

    ItemTest_NewState0 = 204,

    Pebble_Hide = 304,
    Pebble_Show = 305,

    ObjD_Red = 18,
    ObjD_Green = 19,

    /// <summary>
    /// Show is the larger number here, 76 against 75, but Wisp_Show at 193 is smaller than
    /// Wisp_Hide at 194. The order of the numbers does not tell which state is the visible one.
    /// </summary>
    Marnoa_Show = 76,
    Marnoa_Hide = 75,

    Wisp_Show = 193,
    Wisp_Hide = 194,
    Wisp_Dissapear = 256,
    Wisp_Appear = 257,
    Wisp_Greatings = 268,
    Wisp_Dialog = 271,
    Wisp_FirstDialog = 310,

    Wolf_Show = 161,
    Wolf_Hide = 162,
    Wolf_Hunting = 283,
    Wolf_Hit = 297,
    Wolf_ScaredBoulder = 301,
    Wolf_RunToPoint = 302,

    NPCGeneric_Show = 78,
    NPCGeneric_Hide = 77,

    Poloz_Show = 106,
    Poloz_Hide = 107,
    Poloz_SkinChange = 185,
    Poloz_Dialog1 = 272,
    Poloz_Dialog2 = 273,

    LemmingKid_Show = 108,
    LemmingKid_Hide = 109,
    LemmingKid_InBush = 141,
    LemmingKid_OutBush = 142,
    LemmingKid_PlayMusic = 143,
    LemmingKid_Follow = 144,
    LemmingKid_UnFollow = 145,

    LemmingKing_Show = 110,
    LemmingKing_Hide = 111,
    LemmingKing_InHollow = 146,
    LemmingKing_OutHollow = 147,
    LemmingKing_LostKid = 148,
    LemmingKing_FindKid = 149,
    LemmingKing_Dance = 150,

    LemmingVizier_Show = 112,
    LemmingVizier_Hide = 113,
    LemmingVizier_LostKid = 151,
    LemmingVizier_FindKid = 152,
    LemmingVizier_Dance = 153,

    LemmingArtist_Show = 114,
    LemmingArtist_Hide = 115,
    LemmingArtist_Paint = 154,

    LemmingGeneric_Show = 116,
    LemmingGeneric_Hide = 117,
    LemmingGeneric_InTrap = 155,
    LemmingGeneric_OutTrap = 156,
    LemmingGeneric_Follow = 157,
    LemmingGeneric_UnFollow = 158,
    /// <summary>
    /// This kind holds 116, 117, 155 to 158 and 309. A range test from 116 to 309 would also catch
    /// other kinds, such as Portal_Active at 159.
    /// </summary>
    LemmingGeneric_Dance = 309,

    Beaver_Show = 189,
    Beaver_Hide = 190,
    Beaver_Dialog1 = 274,
    Beaver_Dialog2 = 275,

    Tolvan_Show = 191,
    Tolvan_Hide = 192,
    Tolvan_Dialog1 = 276,
    Tolvan_Dialog2 = 277,
    Tolvan_TolAttack = 291,
    Tolvan_Fly = 303,

    GhostBix_Hide = 209,
    GhostBix_Show = 210,

    /// <summary>
    /// Harz1, Harz2 and Harz3 have the same ten states in the same order, each block ten above the
    /// last: Wound is 229, 239 and 249. The blocks fill 226 to 255 completely, so an eleventh state
    /// cannot keep that step; 256 already belongs to Wisp_Dissapear.
    /// </summary>
    Harz1_Hide = 226,
    Harz1_Show = 227,
    Harz1_Alarmed = 228,
    Harz1_Wound = 229,
    Harz1_OnGround = 230,
    Harz1_Recovery = 231,
    Harz1_Alarmed2 = 232,
    Harz1_Repair = 233,
    Harz1_Panik = 234,
    Harz1_StopPanik = 235,

    Harz2_Hide = 236,
    Harz2_Show = 237,
    Harz2_Alarmed = 238,
    Harz2_Wound = 239,
    Harz2_OnGround = 240,
    Harz2_Recovery = 241,
    Harz2_Alarmed2 = 242,
    Harz2_Repair = 243,
    Harz2_Panik = 244,
    Harz2_StopPanik = 245,

    Harz3_Hide = 246,
    Harz3_Show = 247,
    Harz3_Alarmed = 248,
    Harz3_Wound = 249,
    Harz3_OnGround = 250,
    Harz3_Recovery = 251,
    Harz3_Alarmed2 = 252,
    Harz3_Repair = 253,
    Harz3_Panik = 254,
    Harz3_StopPanik = 255,

    Pirro_Hide = 286,
    Pirro_Show = 287,
    Pirro_Fears = 288,
    Pirro_FlyFail = 289,
    Pirro_FlySuccess = 290,
    Pirro_OnTheTree = 299,
    Pirro_OnTheRock = 308,

    Spider_Hide = 293,
    Spider_Show = 294,
    Spider_InvertedOn = 295,
    Spider_Home = 296,
    Spider_Patrol = 317,

    Bix_Show = 165,
    Bix_Hide = 166,
    /// <summary>
    /// The Patrol states of the six playable characters run from 311 to 316 in the order listed
    /// here, apart from their Show and Hide numbers. Spider_Patrol follows at 317.
    /// </summary>
    Bix_Patrol = 311,

    Quom_Show = 96,
    Quom_Hide = 97,
    Quom_Patrol = 312,

    Deze_Show = 176,
    Deze_Hide = 177,
    Deze_Patrol = 313,

    Dadoror_Show = 167,
    Dadoror_Hide = 168,
    Dadoror_Patrol = 314,

    Vavi_Show = 102,
    Vavi_Hide = 103,
    Vavi_Patrol = 315,

    Duvudu_Show = 104,
    Duvudu_Hide = 105,
    Duvudu_Patrol = 316,

    LocationEntitiesRoot_NewState0 = 8,

    QuestTrigger_Inactive = 139,
    QuestTrigger_Active = 140,

    CameraModifier_Disable = 205,
    CameraModifier_Enable = 206,
    CameraModifier_State0 = 207,
    CameraModifier_State1 = 208,

    Portal_Active = 159,
    Portal_Inactive = 160,

    DirectorCutScene_Stop = 122,
    DirectorCutScene_Play = 123,

    Cube_Show = 86,
    Cube_Unlock = 89,
    Cube_Lock = 90,
    Cube_Hide = 212,

    ExitHub_Unactive = 195,
    ExitHub_Active = 196,
    ExitHub_Blink = 197,

    PolozLeafsHeap_Hide = 182,
    PolozLeafsHeap_Rise1 = 183,
    PolozLeafsHeap_Rise2 = 184,

    Owl_Show = 171,
    Owl_Hide = 172,
    Owl_Out = 186,

    Hive_Down = 264,
    Hive_Up = 265,

    BlockWayBoulder_Unlock = 34,
    BlockWayBoulder_Lock = 35,

    BlockWayHummock_Unlock = 91,
    BlockWayHummock_Lock = 92,

    BlockWayBush_Unlock = 36,
    BlockWayBush_Lock = 37,

    BlockWayTree_Unlock = 118,
    BlockWayTree_Lock = 119,

    LightMothFlow_Hide = 53,
    LightMothFlow_Show = 54,

    LightMothFlowNew_Hide = 224,
    LightMothFlowNew_Show = 225,

    SearchPlace_Hide = 70,
    SearchPlace_Show = 71,

    InteractiveContainer_Show = 163,
    InteractiveContainer_Hide = 164,

    InteractiveContainer2_Show = 180,
    InteractiveContainer2_Hide = 181,

    InteractiveContainer3_Show = 278,
    InteractiveContainer3_Hide = 279,
    /// <summary>
    /// Digits before the underscore belong to the kind and digits after it to the state: this is
    /// state Show2 of kind InteractiveContainer3.
    /// </summary>
    InteractiveContainer3_Show2 = 280,

    StrawberrysHeap_Show = 187,
    StrawberrysHeap_Hide = 188,

    ViewContainer_Show = 178,
    ViewContainer_Hide = 179,

    FootprintsBix_Show = 74,
    FootprintsBix_Hide = 73,

    FootprintsLemming_Show = 169,
    FootprintsLemming_Hide = 170,

    PrintsPoloz_Hide = 120,
    PrintsPoloz_Show = 121,

    PolozGhost_Hide = 136,
    PolozGhost_Show = 137,

    SpecialAction_Off = 133,
    SpecialAction_Active = 134,

    HubCutscene_Off = 318,
    /// <summary>
    /// No member has 319 or 320. This is the highest number in the list, so anything above 321
    /// collides with no member.
    /// </summary>
    HubCutscene_Active = 321,

    DrumLemming_Hide = 173,
    DrumLemming_Show = 174,
    DrumLemming_PlayMusic = 175,

    /// <summary>
    /// Lock comes first in the WispSwamp kinds, whereas the Cube and BlockWay kinds number Unlock
    /// first.
    /// </summary>
    WispSwampDeze1_Lock = 198,
    WispSwampDeze1_Unlock = 199,

    WispSwampDadoror2_Lock = 200,
    WispSwampDadoror2_Unlock = 201,

    WispSwampVavi3_Lock = 202,
    WispSwampVavi3_Unlock = 203,

    Frog_Show = 281,
    /// <summary>
    /// The state's name is Hid, so a lookup that joins the kind with "Hide" finds nothing for Frog.
    /// </summary>
    Frog_Hid = 282,

    WispRewardDissapear_Hide = 258,
    WispRewardDissapear_Show = 259,
    WispRewardDissapear_Dissapear = 260,

    WispRewardAppear_Hide = 261,
    WispRewardAppear_Show = 262,
    WispRewardAppear_Appear = 263,

    Bees_Follow = 266,
    Bees_GoHome = 267,

    WispPoint_Hide = 269,
    WispPoint_Show = 270,

    /// <summary>
    /// C# accepts two members with the same number, and they would then be one and the same value.
    /// Check a new number against the whole list, not just its neighbours: 305 is Pebble_Show and
    /// 308 is Pirro_OnTheRock.
    /// </summary>
    Vorobei_Show = 306,
    Vorobei_Hide = 307,
}
