{
  "format": 1,
  "root": {
    "id": 1,
    "name": "NativeDialog",
    "components": [
      {
        "id": 2,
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
              4,
              -1,
              1,
              -1,
              2,
              3,
              -1
            ],
            "_HashCodes": [
              712939876,
              1262874783,
              792513418,
              857390735,
              2051593628,
              0,
              0
            ],
            "_Next": [
              -1,
              -1,
              -1,
              0,
              -1,
              0,
              0
            ],
            "_Count": 5,
            "_Version": 5,
            "_FreeList": -1,
            "_FreeCount": 0,
            "_Keys": [
              "m_LeftBtn",
              "m_RightBtn",
              "m_Text",
              "m_Title",
              "m_CloseText",
              null,
              null
            ],
            "_Values": [
              {
                "ref": 13
              },
              {
                "ref": 20
              },
              {
                "ref": 10
              },
              {
                "ref": 7
              },
              {
                "ref": 27
              },
              null,
              null
            ]
          }
        }
      }
    ],
    "children": [
      {
        "id": 30,
        "name": "Backdrop",
        "components": [
          {
            "id": 31,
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
            "id": 32,
            "type": "Engine.UI.Image",
            "fields": {
              "Color": [
                0,
                0,
                0,
                0.5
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
              "PixelsPerUnitMultiplier": 1
            }
          }
        ]
      },
      {
        "id": 4,
        "name": "Panel",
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
                760,
                480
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
            "id": 6,
            "type": "Engine.UI.Image",
            "fields": {
              "Color": [
                0.16,
                0.18,
                0.24,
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
              "PixelsPerUnitMultiplier": 1
            }
          }
        ],
        "children": [
          {
            "id": 7,
            "name": "m_Title",
            "components": [
              {
                "id": 8,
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
                    700,
                    80
                  ],
                  "AnchoredPosition": [
                    0,
                    170,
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
                    0.85,
                    0.4,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Content": "",
                  "Font": null,
                  "FontSize": 44,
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
            "name": "m_Text",
            "components": [
              {
                "id": 11,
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
                    700,
                    200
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
                "id": 12,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Color": [
                    0.95,
                    0.95,
                    0.95,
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
            "id": 13,
            "name": "m_LeftBtn",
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
                    260,
                    100
                  ],
                  "AnchoredPosition": [
                    -190,
                    -170,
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
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    0.55,
                    0.25,
                    0.25,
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
                  "PixelsPerUnitMultiplier": 1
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
                  }
                }
              }
            ],
            "children": [
              {
                "id": 17,
                "name": "Label",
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
                        260,
                        100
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
                    "id": 19,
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
                      "FontSize": 40,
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
            "id": 20,
            "name": "m_RightBtn",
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
                    260,
                    100
                  ],
                  "AnchoredPosition": [
                    190,
                    -170,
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
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    0.2,
                    0.55,
                    0.3,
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
                  "PixelsPerUnitMultiplier": 1
                }
              },
              {
                "id": 23,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 22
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
                  }
                }
              }
            ],
            "children": [
              {
                "id": 24,
                "name": "Label",
                "components": [
                  {
                    "id": 25,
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
                        260,
                        100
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
                      "FontSize": 40,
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
        "id": 27,
        "name": "m_CloseText",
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
                760,
                60
              ],
              "AnchoredPosition": [
                0,
                -300,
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
                0.8,
                0.8,
                0.8,
                1
              ],
              "Material": null,
              "RaycastTarget": false,
              "Maskable": true,
              "Content": "",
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
              "m_UseLocalization": true,
              "m_LocalizationFinish": false,
              "m_UseLinkImage": false,
              "m_UseLinkText": false,
              "originText": null,
              "customLinkColor": "blue"
            }
          }
        ],
        "active": false
      }
    ]
  }
}