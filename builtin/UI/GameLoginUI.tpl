{
  "format": 1,
  "root": {
    "id": 1,
    "name": "GameLoginUI",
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
              -1,
              4,
              5,
              -1,
              3,
              2,
              -1
            ],
            "_HashCodes": [
              1284708192,
              263058296,
              537726278,
              5332618,
              1272056899,
              1721368840,
              0
            ],
            "_Next": [
              -1,
              -1,
              0,
              1,
              -1,
              -1,
              0
            ],
            "_Count": 6,
            "_Version": 6,
            "_FreeList": -1,
            "_FreeCount": 0,
            "_Keys": [
              "m_LoginSelectUI",
              "m_VisitorLoginBtn",
              "m_ShowAccountLoginBtn",
              "m_AccountUI",
              "m_AccountRegisterUI",
              "m_AccountGetBackPasswordUI",
              null
            ],
            "_Values": [
              {
                "ref": 4
              },
              {
                "ref": 13
              },
              {
                "ref": 21
              },
              {
                "ref": 29
              },
              {
                "ref": 91
              },
              {
                "ref": 165
              },
              null
            ]
          }
        }
      }
    ],
    "children": [
      {
        "id": 4,
        "name": "m_LoginSelectUI",
        "components": [
          {
            "id": 5,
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
                920,
                640
              ],
              "AnchoredPosition": [
                0,
                40,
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
            "id": 6,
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
                "asset": "UI/Art/Launch.spriteatlas#Panel"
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
        ],
        "children": [
          {
            "id": 7,
            "name": "Title",
            "components": [
              {
                "id": 8,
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
                    820,
                    80
                  ],
                  "AnchoredPosition": [
                    0,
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
                "id": 9,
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
                  "Content": "Login.SelectTitle",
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
          },
          {
            "id": 10,
            "name": "Rule",
            "components": [
              {
                "id": 11,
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
                    700,
                    8
                  ],
                  "AnchoredPosition": [
                    0,
                    -135,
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
                "id": 12,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    0.8392157,
                    0.43137255,
                    0.5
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
          },
          {
            "id": 13,
            "name": "m_VisitorLoginBtn",
            "components": [
              {
                "id": 14,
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
                    600,
                    140
                  ],
                  "AnchoredPosition": [
                    0,
                    20,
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
                "id": 15,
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
                    "asset": "UI/Art/Launch.spriteatlas#Button"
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
                "id": 16,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 15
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
                "id": 17,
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
                "id": 18,
                "name": "Label",
                "components": [
                  {
                    "id": 19,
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
                    "id": 20,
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
                      "Content": "Login.VisitorLogin",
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
              }
            ]
          },
          {
            "id": 21,
            "name": "m_ShowAccountLoginBtn",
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
                    600,
                    170
                  ],
                  "AnchoredPosition": [
                    0,
                    -180,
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
                "id": 24,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 23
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
                "id": 25,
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
                "id": 26,
                "name": "Label",
                "components": [
                  {
                    "id": 27,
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
                    "id": 28,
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
                      "Content": "Login.AccountLogin",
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
              }
            ]
          }
        ]
      },
      {
        "id": 29,
        "name": "m_AccountUI",
        "active": false,
        "components": [
          {
            "id": 30,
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
                920,
                980
              ],
              "AnchoredPosition": [
                0,
                40,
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
            "id": 31,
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
                "asset": "UI/Art/Launch.spriteatlas#Panel"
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
            "id": 32,
            "type": "GameSpace.UGF_Dictionary",
            "fields": {
              "dict": {
                "_Buckets": [
                  2,
                  -1,
                  5,
                  -1,
                  4,
                  -1,
                  1
                ],
                "_HashCodes": [
                  1206278595,
                  1596506589,
                  833151221,
                  1009127436,
                  1488960673,
                  1187594956,
                  0
                ],
                "_Next": [
                  -1,
                  -1,
                  -1,
                  -1,
                  0,
                  3,
                  0
                ],
                "_Count": 6,
                "_Version": 6,
                "_FreeList": -1,
                "_FreeCount": 0,
                "_Keys": [
                  "m_LoginAccountInput",
                  "m_LoginPasswordInput",
                  "m_AccountLoginBtn",
                  "m_ShowAccountRegisterBtn",
                  "m_ShowGetBackBtn",
                  "m_CloseAccountUI",
                  null
                ],
                "_Values": [
                  {
                    "ref": 39
                  },
                  {
                    "ref": 49
                  },
                  {
                    "ref": 59
                  },
                  {
                    "ref": 67
                  },
                  {
                    "ref": 75
                  },
                  {
                    "ref": 83
                  },
                  null
                ]
              }
            }
          }
        ],
        "children": [
          {
            "id": 33,
            "name": "Title",
            "components": [
              {
                "id": 34,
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
                    820,
                    80
                  ],
                  "AnchoredPosition": [
                    0,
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
                "id": 35,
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
                  "Content": "Login.AccountLogin",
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
          },
          {
            "id": 36,
            "name": "Rule",
            "components": [
              {
                "id": 37,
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
                    700,
                    8
                  ],
                  "AnchoredPosition": [
                    0,
                    -135,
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
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    0.8392157,
                    0.43137255,
                    0.5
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
          },
          {
            "id": 39,
            "name": "m_LoginAccountInput",
            "components": [
              {
                "id": 40,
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
                    760,
                    112
                  ],
                  "AnchoredPosition": [
                    0,
                    230,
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
                    "asset": "UI/Art/Launch.spriteatlas#Input"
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
                "type": "GameSpace.UGF_InputField",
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
                  "TextComponent": {
                    "ref": 48
                  },
                  "Placeholder": {
                    "ref": 45
                  },
                  "ContentType": "Standard",
                  "LineType": "SingleLine",
                  "CharacterLimit": 64,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 43,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 44,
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
                        -56,
                        -20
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
                    "id": 45,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.AccountHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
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
                "id": 46,
                "name": "Text",
                "components": [
                  {
                    "id": 47,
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
                        -56,
                        -20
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
                    "id": 48,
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
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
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
            "id": 49,
            "name": "m_LoginPasswordInput",
            "components": [
              {
                "id": 50,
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
                    760,
                    112
                  ],
                  "AnchoredPosition": [
                    0,
                    90,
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
                "id": 51,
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
                    "asset": "UI/Art/Launch.spriteatlas#Input"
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
                "id": 52,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 51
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
                  "TextComponent": {
                    "ref": 58
                  },
                  "Placeholder": {
                    "ref": 55
                  },
                  "ContentType": "Password",
                  "LineType": "SingleLine",
                  "CharacterLimit": 32,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 53,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 54,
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
                        -56,
                        -20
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
                    "id": 55,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.PasswordHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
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
                "id": 56,
                "name": "Text",
                "components": [
                  {
                    "id": 57,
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
                        -56,
                        -20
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
                    "id": 58,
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
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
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
            "name": "m_AccountLoginBtn",
            "components": [
              {
                "id": 60,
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
                    600,
                    160
                  ],
                  "AnchoredPosition": [
                    0,
                    -90,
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
                "id": 62,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 61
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
                "id": 63,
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
                "id": 64,
                "name": "Label",
                "components": [
                  {
                    "id": 65,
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
                    "id": 66,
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
                      "Content": "Login.Login",
                      "Font": null,
                      "FontSize": 50,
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
            "id": 67,
            "name": "m_ShowAccountRegisterBtn",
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
                    340,
                    100
                  ],
                  "AnchoredPosition": [
                    -200,
                    -250,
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
                  "RaycastTarget": true,
                  "Maskable": true,
                  "Sprite": {
                    "asset": "UI/Art/Launch.spriteatlas#Button"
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
                "id": 70,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 69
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
                "id": 71,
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
                "id": 72,
                "name": "Label",
                "components": [
                  {
                    "id": 73,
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
                    "id": 74,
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
                      "Content": "Login.GoRegister",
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
          },
          {
            "id": 75,
            "name": "m_ShowGetBackBtn",
            "components": [
              {
                "id": 76,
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
                    340,
                    100
                  ],
                  "AnchoredPosition": [
                    200,
                    -250,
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
                "id": 77,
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
                    "asset": "UI/Art/Launch.spriteatlas#Button"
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
                "id": 78,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 77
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
                "id": 79,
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
                "id": 80,
                "name": "Label",
                "components": [
                  {
                    "id": 81,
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
                    "id": 82,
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
                      "Content": "Login.ForgotPassword",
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
          },
          {
            "id": 83,
            "name": "m_CloseAccountUI",
            "components": [
              {
                "id": 84,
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
                    280,
                    96
                  ],
                  "AnchoredPosition": [
                    0,
                    -390,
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
                "id": 85,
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
                "id": 86,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 85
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
                "id": 87,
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
                "id": 88,
                "name": "Label",
                "components": [
                  {
                    "id": 89,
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
                    "id": 90,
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
                      "Content": "Login.Back",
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
      },
      {
        "id": 91,
        "name": "m_AccountRegisterUI",
        "active": false,
        "components": [
          {
            "id": 92,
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
                920,
                1260
              ],
              "AnchoredPosition": [
                0,
                40,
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
            "id": 93,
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
                "asset": "UI/Art/Launch.spriteatlas#Panel"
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
            "id": 94,
            "type": "GameSpace.UGF_Dictionary",
            "fields": {
              "dict": {
                "_Buckets": [
                  2,
                  -1,
                  3,
                  6,
                  4,
                  -1,
                  1
                ],
                "_HashCodes": [
                  145262457,
                  2117041079,
                  1559362616,
                  601348106,
                  514280421,
                  1394806654,
                  260592741
                ],
                "_Next": [
                  -1,
                  -1,
                  -1,
                  -1,
                  0,
                  -1,
                  5
                ],
                "_Count": 7,
                "_Version": 7,
                "_FreeList": -1,
                "_FreeCount": 0,
                "_Keys": [
                  "m_RegisterAccountInput",
                  "m_RegisterPasswordInput",
                  "m_AffirmRegisterPasswordInput",
                  "m_SecurityCodeInput",
                  "m_SecurityCodeRequestBtn",
                  "m_RegisterBtn",
                  "m_CloseAccountRegisterUI"
                ],
                "_Values": [
                  {
                    "ref": 101
                  },
                  {
                    "ref": 111
                  },
                  {
                    "ref": 121
                  },
                  {
                    "ref": 131
                  },
                  {
                    "ref": 141
                  },
                  {
                    "ref": 149
                  },
                  {
                    "ref": 157
                  }
                ]
              }
            }
          }
        ],
        "children": [
          {
            "id": 95,
            "name": "Title",
            "components": [
              {
                "id": 96,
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
                    820,
                    80
                  ],
                  "AnchoredPosition": [
                    0,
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
                "id": 97,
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
                  "Content": "Login.RegisterTitle",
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
          },
          {
            "id": 98,
            "name": "Rule",
            "components": [
              {
                "id": 99,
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
                    700,
                    8
                  ],
                  "AnchoredPosition": [
                    0,
                    -135,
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
                "id": 100,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    0.8392157,
                    0.43137255,
                    0.5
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
          },
          {
            "id": 101,
            "name": "m_RegisterAccountInput",
            "components": [
              {
                "id": 102,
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
                    760,
                    112
                  ],
                  "AnchoredPosition": [
                    0,
                    380,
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
                "id": 103,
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
                    "asset": "UI/Art/Launch.spriteatlas#Input"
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
                "id": 104,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 103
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
                  "TextComponent": {
                    "ref": 110
                  },
                  "Placeholder": {
                    "ref": 107
                  },
                  "ContentType": "Standard",
                  "LineType": "SingleLine",
                  "CharacterLimit": 64,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 105,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 106,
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
                        -56,
                        -20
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
                    "id": 107,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.AccountHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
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
                "id": 108,
                "name": "Text",
                "components": [
                  {
                    "id": 109,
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
                        -56,
                        -20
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
                    "id": 110,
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
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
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
            "id": 111,
            "name": "m_RegisterPasswordInput",
            "components": [
              {
                "id": 112,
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
                    760,
                    112
                  ],
                  "AnchoredPosition": [
                    0,
                    245,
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
                "id": 113,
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
                    "asset": "UI/Art/Launch.spriteatlas#Input"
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
                "id": 114,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 113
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
                  "TextComponent": {
                    "ref": 120
                  },
                  "Placeholder": {
                    "ref": 117
                  },
                  "ContentType": "Password",
                  "LineType": "SingleLine",
                  "CharacterLimit": 32,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 115,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 116,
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
                        -56,
                        -20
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
                    "id": 117,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.PasswordHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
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
                "id": 118,
                "name": "Text",
                "components": [
                  {
                    "id": 119,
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
                        -56,
                        -20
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
                    "id": 120,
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
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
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
            "id": 121,
            "name": "m_AffirmRegisterPasswordInput",
            "components": [
              {
                "id": 122,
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
                    760,
                    112
                  ],
                  "AnchoredPosition": [
                    0,
                    110,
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
                "id": 123,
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
                    "asset": "UI/Art/Launch.spriteatlas#Input"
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
                "id": 124,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 123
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
                  "TextComponent": {
                    "ref": 130
                  },
                  "Placeholder": {
                    "ref": 127
                  },
                  "ContentType": "Password",
                  "LineType": "SingleLine",
                  "CharacterLimit": 32,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 125,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 126,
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
                        -56,
                        -20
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
                    "id": 127,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.AffirmPasswordHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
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
                "id": 128,
                "name": "Text",
                "components": [
                  {
                    "id": 129,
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
                        -56,
                        -20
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
                    "id": 130,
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
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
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
            "id": 131,
            "name": "m_SecurityCodeInput",
            "components": [
              {
                "id": 132,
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
                    480,
                    112
                  ],
                  "AnchoredPosition": [
                    -140,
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
                "id": 133,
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
                    "asset": "UI/Art/Launch.spriteatlas#Input"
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
                "id": 134,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 133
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
                  "TextComponent": {
                    "ref": 140
                  },
                  "Placeholder": {
                    "ref": 137
                  },
                  "ContentType": "Standard",
                  "LineType": "SingleLine",
                  "CharacterLimit": 64,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 135,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 136,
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
                        -56,
                        -20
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
                    "id": 137,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.SecurityCodeHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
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
                "id": 138,
                "name": "Text",
                "components": [
                  {
                    "id": 139,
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
                        -56,
                        -20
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
                    "id": 140,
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
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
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
            "id": 141,
            "name": "m_SecurityCodeRequestBtn",
            "components": [
              {
                "id": 142,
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
                    250,
                    112
                  ],
                  "AnchoredPosition": [
                    255,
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
                "id": 143,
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
                    "asset": "UI/Art/Launch.spriteatlas#Button"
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
                "id": 144,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 143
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
                "id": 145,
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
                "id": 146,
                "name": "Label",
                "components": [
                  {
                    "id": 147,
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
                    "id": 148,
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
                      "Content": "Login.GetSecurityCode",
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
            "id": 149,
            "name": "m_RegisterBtn",
            "components": [
              {
                "id": 150,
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
                    600,
                    160
                  ],
                  "AnchoredPosition": [
                    0,
                    -220,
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
                "id": 151,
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
                "id": 152,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 151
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
                "id": 153,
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
                "id": 154,
                "name": "Label",
                "components": [
                  {
                    "id": 155,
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
                    "id": 156,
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
                      "Content": "Login.Register",
                      "Font": null,
                      "FontSize": 50,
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
            "id": 157,
            "name": "m_CloseAccountRegisterUI",
            "components": [
              {
                "id": 158,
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
                    280,
                    96
                  ],
                  "AnchoredPosition": [
                    0,
                    -420,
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
                "id": 159,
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
                "id": 160,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 159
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
                "id": 161,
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
                "id": 162,
                "name": "Label",
                "components": [
                  {
                    "id": 163,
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
                    "id": 164,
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
                      "Content": "Login.Back",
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
      },
      {
        "id": 165,
        "name": "m_AccountGetBackPasswordUI",
        "active": false,
        "components": [
          {
            "id": 166,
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
                920,
                1260
              ],
              "AnchoredPosition": [
                0,
                40,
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
            "id": 167,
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
                "asset": "UI/Art/Launch.spriteatlas#Panel"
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
            "id": 168,
            "type": "GameSpace.UGF_Dictionary",
            "fields": {
              "dict": {
                "_Buckets": [
                  -1,
                  3,
                  6,
                  -1,
                  2,
                  5,
                  -1
                ],
                "_HashCodes": [
                  2091934381,
                  2008336419,
                  1458644660,
                  1353438703,
                  1928109752,
                  862140984,
                  348086034
                ],
                "_Next": [
                  -1,
                  0,
                  -1,
                  -1,
                  -1,
                  1,
                  4
                ],
                "_Count": 7,
                "_Version": 7,
                "_FreeList": -1,
                "_FreeCount": 0,
                "_Keys": [
                  "m_GetBackAccountInput",
                  "m_GetBackPasswordInput",
                  "m_AffirmGetBackPasswordInput",
                  "m_GetBackSecurityCodeInput",
                  "m_GetBackSecurityCodeRequestBtn",
                  "m_ModifyPasswordBtn",
                  "m_CloseGetBackrUI"
                ],
                "_Values": [
                  {
                    "ref": 175
                  },
                  {
                    "ref": 185
                  },
                  {
                    "ref": 195
                  },
                  {
                    "ref": 205
                  },
                  {
                    "ref": 215
                  },
                  {
                    "ref": 223
                  },
                  {
                    "ref": 231
                  }
                ]
              }
            }
          }
        ],
        "children": [
          {
            "id": 169,
            "name": "Title",
            "components": [
              {
                "id": 170,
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
                    820,
                    80
                  ],
                  "AnchoredPosition": [
                    0,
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
                "id": 171,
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
                  "Content": "Login.GetBackTitle",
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
          },
          {
            "id": 172,
            "name": "Rule",
            "components": [
              {
                "id": 173,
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
                    700,
                    8
                  ],
                  "AnchoredPosition": [
                    0,
                    -135,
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
                "id": 174,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    0.8392157,
                    0.43137255,
                    0.5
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
          },
          {
            "id": 175,
            "name": "m_GetBackAccountInput",
            "components": [
              {
                "id": 176,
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
                    760,
                    112
                  ],
                  "AnchoredPosition": [
                    0,
                    380,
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
                "id": 177,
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
                    "asset": "UI/Art/Launch.spriteatlas#Input"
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
                "id": 178,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 177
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
                  "TextComponent": {
                    "ref": 184
                  },
                  "Placeholder": {
                    "ref": 181
                  },
                  "ContentType": "Standard",
                  "LineType": "SingleLine",
                  "CharacterLimit": 64,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 179,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 180,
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
                        -56,
                        -20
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
                    "id": 181,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.AccountHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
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
                "id": 182,
                "name": "Text",
                "components": [
                  {
                    "id": 183,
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
                        -56,
                        -20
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
                    "id": 184,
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
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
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
            "id": 185,
            "name": "m_GetBackPasswordInput",
            "components": [
              {
                "id": 186,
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
                    760,
                    112
                  ],
                  "AnchoredPosition": [
                    0,
                    245,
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
                "id": 187,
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
                    "asset": "UI/Art/Launch.spriteatlas#Input"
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
                "id": 188,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 187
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
                  "TextComponent": {
                    "ref": 194
                  },
                  "Placeholder": {
                    "ref": 191
                  },
                  "ContentType": "Password",
                  "LineType": "SingleLine",
                  "CharacterLimit": 32,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 189,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 190,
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
                        -56,
                        -20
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
                    "id": 191,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.NewPasswordHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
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
                "id": 192,
                "name": "Text",
                "components": [
                  {
                    "id": 193,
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
                        -56,
                        -20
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
                    "id": 194,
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
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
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
            "id": 195,
            "name": "m_AffirmGetBackPasswordInput",
            "components": [
              {
                "id": 196,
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
                    760,
                    112
                  ],
                  "AnchoredPosition": [
                    0,
                    110,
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
                "id": 197,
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
                    "asset": "UI/Art/Launch.spriteatlas#Input"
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
                "id": 198,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 197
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
                  "TextComponent": {
                    "ref": 204
                  },
                  "Placeholder": {
                    "ref": 201
                  },
                  "ContentType": "Password",
                  "LineType": "SingleLine",
                  "CharacterLimit": 32,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 199,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 200,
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
                        -56,
                        -20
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
                    "id": 201,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.AffirmNewPasswordHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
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
                "id": 202,
                "name": "Text",
                "components": [
                  {
                    "id": 203,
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
                        -56,
                        -20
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
                    "id": 204,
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
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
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
            "id": 205,
            "name": "m_GetBackSecurityCodeInput",
            "components": [
              {
                "id": 206,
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
                    480,
                    112
                  ],
                  "AnchoredPosition": [
                    -140,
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
                "id": 207,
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
                    "asset": "UI/Art/Launch.spriteatlas#Input"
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
                "id": 208,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 207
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
                  "TextComponent": {
                    "ref": 214
                  },
                  "Placeholder": {
                    "ref": 211
                  },
                  "ContentType": "Standard",
                  "LineType": "SingleLine",
                  "CharacterLimit": 64,
                  "ReadOnly": false,
                  "CaretColor": [
                    1,
                    0.9137255,
                    0.65882355,
                    1
                  ],
                  "Text": "",
                  "m_LimitByteLength": 0,
                  "m_IsLimitLength": false,
                  "m_SplitType": "UTF8"
                }
              }
            ],
            "children": [
              {
                "id": 209,
                "name": "Placeholder",
                "components": [
                  {
                    "id": 210,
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
                        -56,
                        -20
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
                    "id": 211,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        0.56078434,
                        0.60784316,
                        0.8156863,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "Login.SecurityCodeHint",
                      "Font": null,
                      "FontSize": 40,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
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
                "id": 212,
                "name": "Text",
                "components": [
                  {
                    "id": 213,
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
                        -56,
                        -20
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
                    "id": 214,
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
                      "Content": "",
                      "Font": null,
                      "FontSize": 42,
                      "FontStyle": "Normal",
                      "LineSpacing": 1,
                      "Alignment": "MiddleLeft",
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate",
                      "SupportRichText": false,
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
            "id": 215,
            "name": "m_GetBackSecurityCodeRequestBtn",
            "components": [
              {
                "id": 216,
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
                    250,
                    112
                  ],
                  "AnchoredPosition": [
                    255,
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
                "id": 217,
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
                    "asset": "UI/Art/Launch.spriteatlas#Button"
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
                "id": 218,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 217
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
                "id": 219,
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
                "id": 220,
                "name": "Label",
                "components": [
                  {
                    "id": 221,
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
                    "id": 222,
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
                      "Content": "Login.GetSecurityCode",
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
            "id": 223,
            "name": "m_ModifyPasswordBtn",
            "components": [
              {
                "id": 224,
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
                    600,
                    160
                  ],
                  "AnchoredPosition": [
                    0,
                    -220,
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
                "id": 225,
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
                "id": 226,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 225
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
                "id": 227,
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
                "id": 228,
                "name": "Label",
                "components": [
                  {
                    "id": 229,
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
                    "id": 230,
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
                      "Content": "Login.ModifyPassword",
                      "Font": null,
                      "FontSize": 50,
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
            "id": 231,
            "name": "m_CloseGetBackrUI",
            "components": [
              {
                "id": 232,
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
                    280,
                    96
                  ],
                  "AnchoredPosition": [
                    0,
                    -420,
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
                "id": 233,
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
                "id": 234,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 233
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
                "id": 235,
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
                "id": 236,
                "name": "Label",
                "components": [
                  {
                    "id": 237,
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
                    "id": 238,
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
                      "Content": "Login.Back",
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
    ]
  }
}