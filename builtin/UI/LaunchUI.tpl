{
  "format": 1,
  "root": {
    "id": 1,
    "name": "LaunchUI",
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
          "m_OpenFade": true,
          "m_AutoDepthChanged": true,
          "m_ShowBgMask": false,
          "m_Sound": null,
          "dict": {
            "_Buckets": [
              13,
              -1,
              -1,
              9,
              11,
              -1,
              1,
              5,
              8,
              12,
              4,
              2,
              -1,
              -1,
              -1,
              0,
              -1
            ],
            "_HashCodes": [
              1665621510,
              1154169973,
              966378407,
              591469474,
              486875794,
              1996662825,
              941119476,
              1428873877,
              1955089445,
              427688485,
              376824724,
              2125775646,
              1488079029,
              1778429891,
              0,
              0,
              0
            ],
            "_Next": [
              -1,
              -1,
              -1,
              -1,
              -1,
              -1,
              -1,
              -1,
              -1,
              6,
              -1,
              10,
              7,
              3,
              0,
              0,
              0
            ],
            "_Count": 14,
            "_Version": 14,
            "_FreeList": -1,
            "_FreeCount": 0,
            "_Keys": [
              "m_Versions",
              "m_PublicationInfo",
              "m_touchStartBg",
              "m_LaunchBtn",
              "m_BottomImg1",
              "m_BottomImg2",
              "m_SwitchUserBtn",
              "m_LaunchObj",
              "m_LodingSlider",
              "m_LodingText",
              "m_LoadingBg",
              "m_LoadingHintText1",
              "m_LoadingHintText2",
              "m_LodingAnim",
              null,
              null,
              null
            ],
            "_Values": [
              {
                "ref": 47
              },
              {
                "ref": 53
              },
              {
                "ref": 25
              },
              {
                "ref": 31
              },
              {
                "ref": 50
              },
              {
                "ref": 56
              },
              {
                "ref": 39
              },
              {
                "ref": 23
              },
              {
                "ref": 70
              },
              {
                "ref": 81
              },
              {
                "ref": 59
              },
              {
                "ref": 84
              },
              {
                "ref": 87
              },
              {
                "ref": 62
              },
              null,
              null,
              null
            ]
          }
        }
      },
      {
        "id": 4,
        "type": "GameSpace.GameLaunch",
        "fields": {
          "m_LaunchObj": {
            "ref": 23
          },
          "m_LodingSlider": {
            "ref": 72
          },
          "m_LodingText": {
            "ref": 83
          },
          "m_LoadingBg": {
            "ref": 61
          },
          "m_LoadingHintText1": {
            "ref": 86
          },
          "m_LoadingHintText2": {
            "ref": 89
          },
          "m_LodingAnim": {
            "ref": 66
          },
          "m_Verify": true,
          "m_LaunchBtn": {
            "ref": 34
          },
          "m_Versions": {
            "ref": 49
          },
          "m_touchStartBg": {
            "ref": 27
          },
          "m_CanvasGroup": {
            "ref": 5
          },
          "m_BottomImg1": {
            "ref": 50
          },
          "m_BottomImg2": {
            "ref": 56
          },
          "m_SwitchUserBtn": {
            "ref": 42
          },
          "VerifySucc": false
        }
      },
      {
        "id": 5,
        "type": "Engine.UI.CanvasGroup",
        "fields": {
          "Alpha": 1,
          "Interactable": true,
          "BlocksRaycasts": true,
          "IgnoreParentGroups": false
        }
      }
    ],
    "children": [
      {
        "id": 6,
        "name": "Background",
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
            "type": "GameSpace.UGF_RawImage",
            "fields": {
              "Color": [
                1,
                1,
                1,
                1
              ],
              "Material": null,
              "RaycastTarget": true,
              "Maskable": true,
              "Texture": {
                "asset": "UI/Art/LaunchBackground.png"
              },
              "UvRect": [
                0,
                0,
                1,
                1
              ],
              "NeedLoad": false,
              "m_PreprocessFinishCallBack": null,
              "m_TextureAssetName": "",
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
        "name": "Title",
        "components": [
          {
            "id": 10,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                1
              ],
              "AnchorMax": [
                0.5,
                1
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                1000,
                300
              ],
              "AnchoredPosition": [
                0,
                -790,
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
          }
        ],
        "children": [
          {
            "id": 11,
            "name": "Ribbon",
            "components": [
              {
                "id": 12,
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
                    1000,
                    266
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
                "id": 13,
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
                    "asset": "UI/Art/Launch.spriteatlas#Ribbon"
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
            "id": 14,
            "name": "Shadow",
            "components": [
              {
                "id": 15,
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
                    1000,
                    240
                  ],
                  "AnchoredPosition": [
                    6,
                    24,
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
                "id": 16,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Color": [
                    0.101960786,
                    0.043137256,
                    0.18039216,
                    0.8
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Content": "LanchUI.Title",
                  "Font": null,
                  "FontSize": 140,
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
            "id": 17,
            "name": "Text",
            "components": [
              {
                "id": 18,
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
                    1000,
                    240
                  ],
                  "AnchoredPosition": [
                    0,
                    30,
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
                "id": 19,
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
                  "Content": "LanchUI.Title",
                  "Font": null,
                  "FontSize": 140,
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
            "id": 20,
            "name": "Latin",
            "components": [
              {
                "id": 21,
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
                    1000,
                    60
                  ],
                  "AnchoredPosition": [
                    0,
                    -58,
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
                "id": 22,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Color": [
                    0.8745098,
                    0.9019608,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Content": "S T A R   V O Y A G E",
                  "Font": null,
                  "FontSize": 34,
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
        "id": 23,
        "name": "m_LaunchObj",
        "components": [
          {
            "id": 24,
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
          }
        ],
        "children": [
          {
            "id": 25,
            "name": "m_touchStartBg",
            "components": [
              {
                "id": 26,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0
                  ],
                  "AnchorMax": [
                    0.5,
                    0
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    1040,
                    340
                  ],
                  "AnchoredPosition": [
                    0,
                    520,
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
                "id": 27,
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
              },
              {
                "id": 28,
                "type": "Engine.UI.CanvasGroup",
                "fields": {
                  "Alpha": 0.35,
                  "Interactable": true,
                  "BlocksRaycasts": true,
                  "IgnoreParentGroups": false
                }
              },
              {
                "id": 29,
                "type": "Engine.Animation.Animator",
                "enabled": false,
                "fields": {
                  "RuntimeAnimatorController": {
                    "asset": "UI/Anim/TouchStart.controller"
                  },
                  "Speed": 1,
                  "UpdateMode": "Normal"
                }
              },
              {
                "id": 30,
                "type": "GameSpace.AnimatorHelper",
                "fields": {
                  "m_Animator": {
                    "ref": 29
                  },
                  "m_CsCallBack": null,
                  "StartActivateAnimator": false
                }
              }
            ]
          },
          {
            "id": 31,
            "name": "m_LaunchBtn",
            "components": [
              {
                "id": 32,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0
                  ],
                  "AnchorMax": [
                    0.5,
                    0
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    520,
                    170
                  ],
                  "AnchoredPosition": [
                    0,
                    520,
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
                "id": 33,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#StartButton"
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
              },
              {
                "id": 34,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 33
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "m_ButtonType": "Click",
                  "m_ClickInterva": 0,
                  "m_LongPressOnTime": 0,
                  "m_Sound": null,
                  "m_OnDownAnimName": "OnPointerDown",
                  "m_OnUpAnimName": "OnPointerUp",
                  "m_StateObjList": [],
                  "m_CustomPolygon": false
                }
              },
              {
                "id": 35,
                "type": "GameSpace.UGF_UIBase",
                "fields": {
                  "StartActivateAnimator": false,
                  "m_AnimatorHelper": null,
                  "m_AnimationStopCallBackCS": null
                }
              }
            ],
            "children": [
              {
                "id": 36,
                "name": "Label",
                "components": [
                  {
                    "id": 37,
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
                        -8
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
                    "id": 38,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.35686275,
                        0.16470589,
                        0.019607844,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "LanchUI.TapToStart",
                      "Font": null,
                      "FontSize": 54,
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
          },
          {
            "id": 39,
            "name": "m_SwitchUserBtn",
            "components": [
              {
                "id": 40,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    1,
                    1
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
                    270,
                    100
                  ],
                  "AnchoredPosition": [
                    -165,
                    -80,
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
                "id": 41,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#ButtonGrey"
                  },
                  "Type": "Sliced",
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
              },
              {
                "id": 42,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 41
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "m_ButtonType": "Click",
                  "m_ClickInterva": 0,
                  "m_LongPressOnTime": 0,
                  "m_Sound": null,
                  "m_OnDownAnimName": "OnPointerDown",
                  "m_OnUpAnimName": "OnPointerUp",
                  "m_StateObjList": [],
                  "m_CustomPolygon": false
                }
              },
              {
                "id": 43,
                "type": "GameSpace.UGF_UIBase",
                "fields": {
                  "StartActivateAnimator": false,
                  "m_AnimatorHelper": null,
                  "m_AnimationStopCallBackCS": null
                }
              }
            ],
            "children": [
              {
                "id": 44,
                "name": "Label",
                "components": [
                  {
                    "id": 45,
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
                        -8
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
                    "id": 46,
                    "type": "GameSpace.UGF_Text",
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
                      "Content": "LanchUI.SwitchUser",
                      "Font": null,
                      "FontSize": 34,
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
          },
          {
            "id": 47,
            "name": "m_Versions",
            "components": [
              {
                "id": 48,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    1,
                    0
                  ],
                  "AnchorMax": [
                    1,
                    0
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    340,
                    44
                  ],
                  "AnchoredPosition": [
                    -190,
                    36,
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
                "id": 49,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Color": [
                    0.78431374,
                    0.8156863,
                    0.9411765,
                    0.8
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Content": "",
                  "Font": null,
                  "FontSize": 28,
                  "FontStyle": "Normal",
                  "LineSpacing": 1,
                  "Alignment": "MiddleRight",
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
          },
          {
            "id": 50,
            "name": "m_BottomImg1",
            "components": [
              {
                "id": 51,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0,
                    0
                  ],
                  "AnchorMax": [
                    1,
                    0
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    0,
                    230
                  ],
                  "AnchoredPosition": [
                    0,
                    115,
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
                "id": 52,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    0.019607844,
                    0.015686275,
                    0.05882353,
                    0.45
                  ],
                  "Material": null,
                  "RaycastTarget": false,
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
            ],
            "children": [
              {
                "id": 53,
                "name": "m_PublicationInfo",
                "components": [
                  {
                    "id": 54,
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
                        960,
                        120
                      ],
                      "AnchoredPosition": [
                        0,
                        22,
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
                    "id": 55,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.84705883,
                        0.8627451,
                        0.9411765,
                        0.85
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "LanchUI.PublicationInfo",
                      "Font": null,
                      "FontSize": 26,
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
          },
          {
            "id": 56,
            "name": "m_BottomImg2",
            "components": [
              {
                "id": 57,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0
                  ],
                  "AnchorMax": [
                    0.5,
                    0
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    600,
                    44
                  ],
                  "AnchoredPosition": [
                    0,
                    36,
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
                "id": 58,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Color": [
                    0.65882355,
                    0.6901961,
                    0.84705883,
                    0.8
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Content": "\u00A9 2026 Starfire Studio",
                  "Font": null,
                  "FontSize": 26,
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
        "id": 59,
        "name": "m_LoadingBg",
        "active": false,
        "components": [
          {
            "id": 60,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                1,
                0
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                0,
                360
              ],
              "AnchoredPosition": [
                0,
                180,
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
            "id": 61,
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Color": [
                0.019607844,
                0.015686275,
                0.05882353,
                0.55
              ],
              "Material": null,
              "RaycastTarget": false,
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
        "id": 62,
        "name": "m_LodingAnim",
        "components": [
          {
            "id": 63,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                1,
                0
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                0,
                360
              ],
              "AnchoredPosition": [
                0,
                180,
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
            "id": 64,
            "type": "Engine.UI.CanvasGroup",
            "fields": {
              "Alpha": 0,
              "Interactable": true,
              "BlocksRaycasts": true,
              "IgnoreParentGroups": false
            }
          },
          {
            "id": 65,
            "type": "Engine.Animation.Animator",
            "enabled": false,
            "fields": {
              "RuntimeAnimatorController": {
                "asset": "UI/Anim/Loading.controller"
              },
              "Speed": 1,
              "UpdateMode": "Normal"
            }
          },
          {
            "id": 66,
            "type": "GameSpace.AnimatorHelper",
            "fields": {
              "m_Animator": {
                "ref": 65
              },
              "m_CsCallBack": null,
              "StartActivateAnimator": false
            }
          }
        ],
        "children": [
          {
            "id": 67,
            "name": "m_LoadingStar",
            "components": [
              {
                "id": 68,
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
                    110,
                    110
                  ],
                  "AnchoredPosition": [
                    -440,
                    55,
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
                "id": 69,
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
            "id": 70,
            "name": "m_LodingSlider",
            "active": false,
            "components": [
              {
                "id": 71,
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
                    780,
                    40
                  ],
                  "AnchoredPosition": [
                    60,
                    55,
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
                "id": 72,
                "type": "GameSpace.UGF_Slider",
                "fields": {
                  "Interactable": false,
                  "TargetGraphic": null,
                  "Transition": "None",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  },
                  "FillRect": {
                    "ref": 79
                  },
                  "HandleRect": null,
                  "Direction": "LeftToRight",
                  "MinValue": 0,
                  "MaxValue": 1,
                  "WholeNumbers": false,
                  "Value": 0,
                  "m_Tween": null,
                  "m_Sound": null
                }
              }
            ],
            "children": [
              {
                "id": 73,
                "name": "Background",
                "components": [
                  {
                    "id": 74,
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
                    "id": 75,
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
                        "asset": "UI/Art/Launch.spriteatlas#BarBack"
                      },
                      "Type": "Sliced",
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
                "id": 76,
                "name": "Fill Area",
                "components": [
                  {
                    "id": 77,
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
                        -8,
                        -8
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
                  }
                ],
                "children": [
                  {
                    "id": 78,
                    "name": "Fill",
                    "components": [
                      {
                        "id": 79,
                        "type": "Engine.Core.RectTransform",
                        "fields": {
                          "AnchorMin": [
                            0,
                            0
                          ],
                          "AnchorMax": [
                            0,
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
                        "id": 80,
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
                            "asset": "UI/Art/Launch.spriteatlas#BarFill"
                          },
                          "Type": "Sliced",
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
                  }
                ]
              }
            ]
          },
          {
            "id": 81,
            "name": "m_LodingText",
            "active": false,
            "components": [
              {
                "id": 82,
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
                    780,
                    60
                  ],
                  "AnchoredPosition": [
                    60,
                    125,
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
                "id": 83,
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
                  "Content": "",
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
                  "m_UseLocalization": false,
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
            "id": 84,
            "name": "m_LoadingHintText1",
            "components": [
              {
                "id": 85,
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
                    960,
                    44
                  ],
                  "AnchoredPosition": [
                    0,
                    -25,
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
                "id": 86,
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
                  "Content": "",
                  "Font": null,
                  "FontSize": 28,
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
          },
          {
            "id": 87,
            "name": "m_LoadingHintText2",
            "components": [
              {
                "id": 88,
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
                    960,
                    44
                  ],
                  "AnchoredPosition": [
                    0,
                    -70,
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
                "id": 89,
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
                  "Content": "",
                  "Font": null,
                  "FontSize": 28,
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
      }
    ]
  }
}