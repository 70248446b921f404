{
  "format": 1,
  "root": {
    "id": 1,
    "name": "SplashUI",
    "components": [
      {
        "id": 2,
        "type": "Engine.Core.RectTransform",
        "fields": {
          "AnchorMin": [
            0.5,
            0.5
          ],
          "AnchorMax": [
            0.5,
            0.5
          ],
          "Pivot": [
            0.5,
            0.5
          ],
          "SizeDelta": [
            0,
            0
          ],
          "AnchoredPosition": [
            0,
            0,
            0
          ],
          "LocalRotation": [
            0,
            0,
            0,
            1
          ],
          "LocalScale": [
            1,
            1,
            1
          ]
        }
      },
      {
        "id": 3,
        "type": "GameSpace.UGuiForm",
        "fields": {
          "m_UIModel": "FullScreen",
          "m_SynTextFont": true,
          "m_UseLocalization": true,
          "m_Layers": "UI",
          "m_OpenFade": false,
          "m_AutoDepthChanged": true,
          "m_ShowBgMask": false,
          "m_Sound": null,
          "dict": {
            "_Buckets": [
              -1,
              1,
              -1
            ],
            "_HashCodes": [
              1455485956,
              82651489,
              0
            ],
            "_Next": [
              -1,
              0,
              0
            ],
            "_Count": 2,
            "_Version": 2,
            "_FreeList": -1,
            "_FreeCount": 0,
            "_Keys": [
              "m_Logo",
              "m_Tips",
              null
            ],
            "_Values": [
              {
                "ref": 9
              },
              {
                "ref": 24
              },
              null
            ]
          }
        }
      },
      {
        "id": 4,
        "type": "Engine.Animation.Animator",
        "enabled": false,
        "fields": {
          "RuntimeAnimatorController": {
            "asset": "UI/Anim/Splash.controller"
          },
          "Speed": 1,
          "UpdateMode": "Normal"
        }
      },
      {
        "id": 5,
        "type": "GameSpace.AnimatorHelper",
        "fields": {
          "m_Animator": {
            "ref": 4
          },
          "m_CsCallBack": null,
          "StartActivateAnimator": false
        }
      }
    ],
    "children": [
      {
        "id": 6,
        "name": "Bg",
        "components": [
          {
            "id": 7,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                1,
                1
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                0,
                0
              ],
              "AnchoredPosition": [
                0,
                0,
                0
              ],
              "LocalRotation": [
                0,
                0,
                0,
                1
              ],
              "LocalScale": [
                1,
                1,
                1
              ]
            }
          },
          {
            "id": 8,
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Color": [
                0.019607844,
                0.02745098,
                0.101960786,
                1
              ],
              "Material": null,
              "RaycastTarget": true,
              "Maskable": true,
              "Sprite": null,
              "Type": "Simple",
              "PreserveAspect": false,
              "FillCenter": true,
              "FillMethod": "Radial360",
              "FillAmount": 1,
              "FillClockwise": true,
              "FillOrigin": 0,
              "PixelsPerUnitMultiplier": 1,
              "NeedLoad": false,
              "m_PreprocessFinishCallBack": null,
              "m_ImageSpriteAtlasName": "",
              "m_TextureAssetName": "",
              "m_AtlasName": "",
              "m_Sound": null,
              "m_NewColor": [
                1,
                1,
                1,
                1
              ],
              "NeedLocalization": false,
              "LocalizationFileName": "",
              "m_LocalizationFinish": false
            }
          }
        ]
      },
      {
        "id": 9,
        "name": "m_Logo",
        "components": [
          {
            "id": 10,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                1,
                1
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                0,
                0
              ],
              "AnchoredPosition": [
                0,
                0,
                0
              ],
              "LocalRotation": [
                0,
                0,
                0,
                1
              ],
              "LocalScale": [
                1,
                1,
                1
              ]
            }
          },
          {
            "id": 11,
            "type": "Engine.UI.CanvasGroup",
            "fields": {
              "Alpha": 0,
              "Interactable": true,
              "BlocksRaycasts": true,
              "IgnoreParentGroups": false
            }
          }
        ],
        "children": [
          {
            "id": 12,
            "name": "Halo",
            "components": [
              {
                "id": 13,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    900,
                    300
                  ],
                  "AnchoredPosition": [
                    0,
                    120,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 14,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    0.5
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#Glow"
                  },
                  "Type": "Simple",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              }
            ]
          },
          {
            "id": 15,
            "name": "Emblem",
            "components": [
              {
                "id": 16,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    360,
                    360
                  ],
                  "AnchoredPosition": [
                    0,
                    120,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 17,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#Logo"
                  },
                  "Type": "Simple",
                  "PreserveAspect": false,
                  "FillCenter": true,
                  "FillMethod": "Radial360",
                  "FillAmount": 1,
                  "FillClockwise": true,
                  "FillOrigin": 0,
                  "PixelsPerUnitMultiplier": 1,
                  "NeedLoad": false,
                  "m_PreprocessFinishCallBack": null,
                  "m_ImageSpriteAtlasName": "",
                  "m_TextureAssetName": "",
                  "m_AtlasName": "",
                  "m_Sound": null,
                  "m_NewColor": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "NeedLocalization": false,
                  "LocalizationFileName": "",
                  "m_LocalizationFinish": false
                }
              }
            ]
          },
          {
            "id": 18,
            "name": "Studio",
            "components": [
              {
                "id": 19,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    900,
                    110
                  ],
                  "AnchoredPosition": [
                    0,
                    -140,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 20,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Color": [
                    1,
                    0.8392157,
                    0.43137255,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Content": "Splash.Studio",
                  "Font": null,
                  "FontSize": 64,
                  "FontStyle": "Normal",
                  "LineSpacing": 1,
                  "Alignment": "MiddleCenter",
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate",
                  "SupportRichText": true,
                  "SupportLinkMarkup": false,
                  "ResizeTextForBestFit": false,
                  "ResizeTextMinSize": 10,
                  "ResizeTextMaxSize": 40,
                  "m_OriginalMaterial": null,
                  "m_MaterialAssetName": null,
                  "m_Sound": null,
                  "m_Tween": null,
                  "m_SynFont": true,
                  "m_UseLocalization": true,
                  "m_LocalizationFinish": false,
                  "m_UseLinkImage": false,
                  "m_UseLinkText": false,
                  "originText": null,
                  "customLinkColor": "blue"
                }
              }
            ]
          },
          {
            "id": 21,
            "name": "StudioLatin",
            "components": [
              {
                "id": 22,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    900,
                    50
                  ],
                  "AnchoredPosition": [
                    0,
                    -215,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 23,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Color": [
                    0.7254902,
                    0.76862746,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Content": "S T A R F I R E   S T U D I O",
                  "Font": null,
                  "FontSize": 30,
                  "FontStyle": "Normal",
                  "LineSpacing": 1,
                  "Alignment": "MiddleCenter",
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate",
                  "SupportRichText": true,
                  "SupportLinkMarkup": false,
                  "ResizeTextForBestFit": false,
                  "ResizeTextMinSize": 10,
                  "ResizeTextMaxSize": 40,
                  "m_OriginalMaterial": null,
                  "m_MaterialAssetName": null,
                  "m_Sound": null,
                  "m_Tween": null,
                  "m_SynFont": true,
                  "m_UseLocalization": false,
                  "m_LocalizationFinish": false,
                  "m_UseLinkImage": false,
                  "m_UseLinkText": false,
                  "originText": null,
                  "customLinkColor": "blue"
                }
              }
            ]
          }
        ]
      },
      {
        "id": 24,
        "name": "m_Tips",
        "components": [
          {
            "id": 25,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                1,
                1
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                0,
                0
              ],
              "AnchoredPosition": [
                0,
                0,
                0
              ],
              "LocalRotation": [
                0,
                0,
                0,
                1
              ],
              "LocalScale": [
                1,
                1,
                1
              ]
            }
          },
          {
            "id": 26,
            "type": "Engine.UI.CanvasGroup",
            "fields": {
              "Alpha": 0,
              "Interactable": true,
              "BlocksRaycasts": true,
              "IgnoreParentGroups": false
            }
          }
        ],
        "children": [
          {
            "id": 27,
            "name": "Age",
            "components": [
              {
                "id": 28,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    900,
                    90
                  ],
                  "AnchoredPosition": [
                    0,
                    160,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 29,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Color": [
                    1,
                    0.9529412,
                    0.8392157,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Content": "Splash.Tips",
                  "Font": null,
                  "FontSize": 48,
                  "FontStyle": "Normal",
                  "LineSpacing": 1,
                  "Alignment": "MiddleCenter",
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate",
                  "SupportRichText": true,
                  "SupportLinkMarkup": false,
                  "ResizeTextForBestFit": false,
                  "ResizeTextMinSize": 10,
                  "ResizeTextMaxSize": 40,
                  "m_OriginalMaterial": null,
                  "m_MaterialAssetName": null,
                  "m_Sound": null,
                  "m_Tween": null,
                  "m_SynFont": true,
                  "m_UseLocalization": true,
                  "m_LocalizationFinish": false,
                  "m_UseLinkImage": false,
                  "m_UseLinkText": false,
                  "originText": null,
                  "customLinkColor": "blue"
                }
              }
            ]
          },
          {
            "id": 30,
            "name": "Advice",
            "components": [
              {
                "id": 31,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    820,
                    220
                  ],
                  "AnchoredPosition": [
                    0,
                    -20,
                    0
                  ],
                  "LocalRotation": [
                    0,
                    0,
                    0,
                    1
                  ],
                  "LocalScale": [
                    1,
                    1,
                    1
                  ]
                }
              },
              {
                "id": 32,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Color": [
                    0.78431374,
                    0.8156863,
                    0.9411765,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Content": "LanchUI.PublicationInfo",
                  "Font": null,
                  "FontSize": 36,
                  "FontStyle": "Normal",
                  "LineSpacing": 1,
                  "Alignment": "MiddleCenter",
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate",
                  "SupportRichText": true,
                  "SupportLinkMarkup": false,
                  "ResizeTextForBestFit": false,
                  "ResizeTextMinSize": 10,
                  "ResizeTextMaxSize": 40,
                  "m_OriginalMaterial": null,
                  "m_MaterialAssetName": null,
                  "m_Sound": null,
                  "m_Tween": null,
                  "m_SynFont": true,
                  "m_UseLocalization": true,
                  "m_LocalizationFinish": false,
                  "m_UseLinkImage": false,
                  "m_UseLinkText": false,
                  "originText": null,
                  "customLinkColor": "blue"
                }
              }
            ]
          }
        ]
      }
    ]
  }
}